using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The house's storm windows, placed by the plan or from code: each its own glass and moonlight.</summary>
public sealed class Scene1WindowsTests : Scene1TestBase
{
    [Fact]
    public void Every_window_flashes_on_its_own_glass_in_its_own_moonlight_aimed_where_the_plan_says()
    {
        LoadLevel();
        var windows = GameObject.FindObjectsOfType<StormWindow>();
        var names = windows.Select(w => w.Name).ToHashSet();
        Assert.Superset(new HashSet<string> { "StormWindow", "LivingRoomWindow", "LibraryWindow", "StudyWindow" }, names);
        var panes = new HashSet<Material>();
        foreach (var window in windows)
        {
            var glass = window.Transform.Find("Pane")!.GameObject.GetComponent<MeshRenderer>()!.Material;
            Assert.Same(glass, window.pane);
            Assert.True(panes.Add(glass!), $"{window.Name} shares its glass with another window");
            var beam = window.Transform.Find("StormLight")!.GameObject.GetComponent<Light>();
            Assert.Same(beam, window.glow);
            Assert.Equal(LightType.Spot, beam!.Type);
        }

        // The hall's moonlight falls across the hall onto the foot of the west wall, and the living room's onto the fireplace.
        foreach (var (name, aim) in new[] { ("StormWindow", new Vector3(-2.5f, 0.3f, -4f)), ("LivingRoomWindow", new Vector3(-9f, 0.4f, -3.2f)) })
        {
            var beam = windows.Single(w => w.Name == name).glow!.Transform;
            var towards = Vector3.Normalize(aim - beam.Position);
            Assert.True(Vector3.Dot(towards, beam.Forward) > 0.9999f, $"{name}'s moonlight looks along {beam.Forward}");
        }
    }
}
