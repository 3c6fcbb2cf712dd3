using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Windows in the outer walls onto the storm. Before the power is back they are what lets a room read beyond the
/// torch: the moon through the glass lays one cold, wide beam across the floor and the far wall (one light per
/// window, so the corners beside it stay dark), and the lightning flashes in it. Every window of the house takes
/// the same seed, so the one storm flashes in all of them at once.
/// </summary>
public static class Scene1Windows
{
    public static readonly Color Moonlight = new(0.55f, 0.63f, 0.9f);

    /// <summary>
    /// A window on the inner face of a wall (<paramref name="face"/>, its centre), looking out against
    /// <paramref name="inward"/>; its moonlight reaches <paramref name="range"/> metres into the room.
    /// </summary>
    public static StormWindow Build(GameObject parent, string name, Vector3 face, Vector3 inward, HouseMaterials m,
        float moon, float range, Vector3? aimAt = null, float flash = 1.8f)
    {
        var window = new GameObject(name, parent.Transform);
        window.Transform.LocalPosition = face;
        // Local -Z looks into the room, X runs along the wall.
        window.Transform.LocalRotation = MathX.LookRotation(inward);
        var pane = new Material(new Color(0.02f, 0.025f, 0.04f)) { Lit = false, Name = "WindowPane" };
        Slab.Create("Pane", window, new Vector3(0, 0, -0.005f), new Vector3(0.8f, 1f, 0.01f), pane, solid: false);
        // The frame, the sill and the cross of the glazing bars.
        Slab.Create("FrameTop", window, new Vector3(0, 0.53f, -0.03f), new Vector3(0.94f, 0.07f, 0.05f), m.Skirting, solid: false);
        Slab.Create("Sill", window, new Vector3(0, -0.53f, -0.06f), new Vector3(1f, 0.06f, 0.12f), m.Skirting, solid: false);
        foreach (var side in new[] { -1f, 1f })
            Slab.Create("FrameSide", window, new Vector3(side * 0.435f, 0, -0.03f), new Vector3(0.07f, 1.12f, 0.05f), m.Skirting, solid: false);
        Slab.Create("BarAcross", window, new Vector3(0, 0.05f, -0.02f), new Vector3(0.8f, 0.03f, 0.03f), m.Skirting, solid: false);
        Slab.Create("BarDown", window, new Vector3(0, 0, -0.02f), new Vector3(0.03f, 1f, 0.03f), m.Skirting, solid: false);

        // The beam starts just inside the glass, high, and falls steeply into the room as moonlight does.
        var beam = new GameObject("StormLight", window.Transform);
        beam.Transform.LocalPosition = new Vector3(0, 0.4f, -0.3f);
        beam.Transform.LocalRotation = MathX.Euler(-35f, 0, 0);
        if (aimAt is { } at) beam.Transform.LookAt(at);
        var light = beam.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.SpotAngle = 130f;
        light.Color = Moonlight;
        light.Range = range;

        var storm = window.AddComponent<StormWindow>();
        storm.glow = light;
        storm.pane = pane;
        storm.restIntensity = moon;
        storm.flashIntensity = flash;
        storm.seed = Scene1Builder.TextureSeed;
        light.Intensity = moon;
        return storm;
    }
}
