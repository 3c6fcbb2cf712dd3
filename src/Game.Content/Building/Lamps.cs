using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Building;

/// <summary>Lights of the house: ceiling bulbs (a point light with a small glowing bulb) and the player's torch.</summary>
public static class Lamps
{
    public static readonly Color WarmBulb = new(1f, 0.78f, 0.5f);

    // One fitting material per run, shared by every lamp of it.
    private static Material Fitting => BuildingCache.Current.LampFitting ??= new(new Color(0.12f, 0.1f, 0.08f)) { Name = "LampFitting" };

    public static Light Bulb(GameObject parent, string name, Vector3 position, float intensity, float range, Color? color = null, float cord = 0.3f)
    {
        var tint = color ?? WarmBulb;
        var lamp = new GameObject(name, parent.Transform);
        lamp.Transform.LocalPosition = position;
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = tint;
        light.Intensity = intensity;
        light.Range = range;
        var bulb = new GameObject("Bulb", lamp.Transform);
        Slab.AddLook(bulb, Meshes.Sphere(0.07f, 10, 6), HouseMaterials.Glowing(tint));
        if (cord > 0)
        {
            // A flex up to the ceiling and a small shade over the bulb, so it hangs like a lamp rather than floats.
            Slab.Part("Cord", lamp, new Vector3(0, cord / 2 + 0.06f, 0), Meshes.Box(new Vector3(0.012f, cord, 0.012f)), Fitting);
            Slab.Part("Shade", lamp, new Vector3(0, 0.1f, 0), Meshes.Cylinder(0.16f, 0.08f, 16), Fitting);
        }
        return light;
    }

    /// <summary>
    /// A torch beam along the parent's forward, from the eye itself, so that its spot sits round the aim dot at
    /// any distance; wide and long enough to light the way down a corridor.
    /// </summary>
    public static Light Flashlight(GameObject parent, float intensity = 2.6f, float range = 20f, float angle = 62f)
    {
        var torch = new GameObject("Flashlight", parent.Transform);
        torch.Transform.LocalPosition = Vector3.Zero;
        var light = torch.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = intensity;
        light.Range = range;
        light.SpotAngle = angle;
        return light;
    }
}
