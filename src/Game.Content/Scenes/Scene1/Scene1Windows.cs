using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Windows in the outer walls onto the storm. Before the power is back they are what lets a room read beyond the
/// torch: the moon through the glass lays one cold, wide beam across the floor and the far wall (one light per
/// window, so the corners beside it stay dark), and the lightning flashes in it. Every window of the house takes
/// the same seed, so the one storm flashes in all of them at once. A window is the plan's StormWindow prefab with
/// its StormLight; <see cref="Storm"/> gives it the lightning.
/// </summary>
public static class Scene1Windows
{
    public static readonly Color Moonlight = new(0.55f, 0.63f, 0.9f);
    public const float FlashIntensity = 1.8f;

    /// <summary>
    /// A window placed from code on the inner face of a wall (<paramref name="face"/>, its centre), looking out
    /// against <paramref name="inward"/>; its moonlight reaches <paramref name="range"/> metres into the room. For
    /// the rooms whose windows are not in the plan yet; the plan's windows write the same StormLight themselves.
    /// </summary>
    public static StormWindow Build(GameObject parent, string name, Vector3 face, Vector3 inward, HouseMaterials m,
        float moon, float range, Vector3? aimAt = null, float flash = FlashIntensity)
    {
        // Local -Z looks into the room, X runs along the wall.
        var yaw = MathF.Atan2(-inward.X, -inward.Z) * 180f / MathF.PI;
        var light = new LightPlan
        {
            Type = "spot", SpotAngle = 130f, Intensity = moon, Range = range, Color = [Moonlight.R, Moonlight.G, Moonlight.B],
            Aim = aimAt is { } at ? [at.X, at.Y, at.Z] : null,
        };
        // The beam starts just inside the glass, high, and falls steeply into the room as moonlight does.
        var beam = new PartPlan { Name = "StormLight", At = [0, 0.4f, -0.3f], Turn = [-35f, 0, 0], Light = light };
        var part = new PartPlan { Name = name, Prefab = "StormWindow", At = [face.X, face.Y, face.Z], Turn = [0, yaw, 0], Parts = [beam] };
        var window = PrefabPlacer.Place(parent, part, PlanMaterials.Of(m, new GroundFloorMaterials(Scene1Builder.TextureSeed)));
        return Storm(window, flash);
    }

    /// <summary>Gives a built window its storm: the lightning flashes in its StormLight and on its own copy of the glass.</summary>
    public static StormWindow Storm(GameObject window, float flash = FlashIntensity)
    {
        var light = window.Transform.Find("StormLight")?.GameObject.GetComponent<Light>()
            ?? throw new InvalidOperationException($"the window {window.Name} has no StormLight");
        var glass = window.Transform.Find("Pane")?.GameObject.GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException($"the window {window.Name} has no Pane");
        // Each window's glass is its own: its lightning lights that glass alone.
        var pane = glass.Material!.Clone();
        glass.Material = pane;
        var storm = window.AddComponent<StormWindow>();
        storm.glow = light;
        storm.pane = pane;
        storm.restIntensity = light.Intensity;
        storm.flashIntensity = flash;
        storm.seed = Scene1Builder.TextureSeed;
        return storm;
    }
}
