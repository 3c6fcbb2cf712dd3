using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Tests.Persistence;

/// <summary>The scene a continued game opens is recorded as soon as a gameplay scene starts, not only on a pause or a quit.</summary>
public sealed class SaveSceneNameTests : GameTestBase
{
    [Theory]
    [InlineData(GameplayScenes.MainLevel, GameplayScenes.MainLevel)]
    [InlineData(GameplayScenes.Basement, GameplayScenes.Basement)]
    [InlineData("LoadingBasement", null)]
    public void A_started_scene_is_recorded_for_continue_at_once_when_it_is_a_gameplay_scene(string scene, string? recorded)
    {
        LoadScene(_ => new GameObject("Savers").AddComponent<SaveSceneName>(), scene);
        Tick();
        // No pause and no quit: a game killed now continues in the recorded scene.
        var found = Stores.Save.TryLoad<string>(SaveKeys.SceneName, out var name);
        Assert.Equal(recorded is not null, found);
        if (recorded is not null) Assert.Equal(recorded, name);
    }
}
