using System.Numerics;
using Greasepaint.Content.Characters;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Scenes;
using Greasepaint.Game.Characters;

namespace Greasepaint.Content.Scenes;

/// <summary>
/// The clown's whole life in the test-bed room: waypoints round the props, a clown that wakes a few seconds
/// after the start, patrols, hears and sees the viewer, chases and reaches them; K shoots it, so it falls,
/// bleeds and drops its key; N wakes the next one.
/// </summary>
public static class SandboxHunt
{
    public static readonly Vector3 Spawn = new(1.5f, 0f, -4.2f);
    public const float WakeSeconds = 5f;

    public static void Build(Scene scene)
    {
        GameObject? viewer = null;
        foreach (var root in scene.GetRootObjects())
            if (root.Name == "Viewer") viewer = root;
        // The viewer stands on the layer the clown senses, as the player does.
        if (viewer is not null) viewer.Layer = ClownTrees.SensedLayer;

        var holder = new GameObject("Waypoints");
        var g = holder.AddComponent<NavigationGraph>().Graph;
        var west = g.AddNode("West", new Vector3(-2.5f, 0, -1f), patrol: true);
        var east = g.AddNode("East", new Vector3(2.5f, 0, -1.5f), patrol: true);
        var nearEast = g.AddNode("NearEast", new Vector3(2.5f, 0, 2.5f), patrol: true);
        var nearWest = g.AddNode("NearWest", new Vector3(-1f, 0, 2.8f), patrol: true);
        var far = g.AddNode("Far", Spawn, patrol: true);
        g.Connect(west, east);
        g.Connect(east, nearEast);
        g.Connect(nearEast, nearWest);
        g.Connect(nearWest, west);
        g.Connect(east, far);

        var clown = ClownBuilder.Build("SandboxClown", Spawn, 180f, viewer, new ClownLook(), keyItem: 7);
        var spawner = new GameObject("ClownSpawner").AddComponent<SpawnClown>();
        spawner.timeDelay = WakeSeconds;
        spawner.positionSpawns.Add(clown);
        spawner.GameObject.AddComponent<SandboxClownKeys>().spawner = spawner;
    }
}
