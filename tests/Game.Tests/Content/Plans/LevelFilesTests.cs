using Greasepaint.Content;
using Greasepaint.Content.Plans;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>The built-in level files: each is a scene's, by the scene's name, and reads as a plan.</summary>
public sealed class LevelFilesTests : GameTestBase
{
    [Fact]
    public void Every_level_file_is_named_after_a_scene_and_reads_as_a_plan()
    {
        SceneCatalog.RegisterAll(Host.Scenes);
        var files = PlanFiles.BuiltIn("Levels").ToList();
        Assert.Contains("Levels/DeadCircus.json", files);
        foreach (var file in files)
        {
            // A file named otherwise than its scene would leave the scene's viewpoints and things unread.
            var scene = file["Levels/".Length..^".json".Length];
            Assert.True(Host.Scenes.IsRegistered(scene), $"{file} is named after no scene");
            PlanFiles.Parse<LevelPlan>(file, PlanFiles.ReadBuiltIn(file));
        }
    }
}
