using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Building;

/// <summary>
/// The wooden leaf of a door, with its collider on the leaf's own object (where the door behaviour looks for it)
/// and a knob. A hinged leaf has its origin on the hinge edge and extends along its local +X, so turning the
/// object swings it; a centred leaf has its origin in the middle and suits sliding.
/// </summary>
public static class DoorLeaf
{
    public const float Thickness = 0.06f;

    public static GameObject Hinged(GameObject parent, string name, Vector3 hinge, float yawDegrees, float width, float height,
        Material wood, Material knob)
    {
        var leaf = new GameObject(name, parent.Transform);
        leaf.Transform.LocalPosition = hinge;
        leaf.Transform.LocalRotation = MathX.Euler(0, yawDegrees, 0);
        var size = new Vector3(width, height, Thickness);
        var center = new Vector3(width / 2, height / 2, 0);
        var box = leaf.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        Slab.Part("Panel", leaf, center, Meshes.Box(size, Slab.TexturePerMetre), wood);
        AddKnob(leaf, new Vector3(width - 0.1f, 1f, 0), knob);
        return leaf;
    }

    public static GameObject Centred(GameObject parent, string name, Vector3 center, float yawDegrees, float width, float height,
        Material wood, Material knob)
    {
        var leaf = new GameObject(name, parent.Transform);
        leaf.Transform.LocalPosition = center;
        leaf.Transform.LocalRotation = MathX.Euler(0, yawDegrees, 0);
        var size = new Vector3(width, height, Thickness);
        var box = leaf.AddComponent<BoxCollider>();
        box.Size = size;
        Slab.AddLook(leaf, Meshes.Box(size, Slab.TexturePerMetre), wood);
        AddKnob(leaf, new Vector3(width / 2 - 0.1f, 1f - height / 2, 0), knob);
        return leaf;
    }

    private static void AddKnob(GameObject leaf, Vector3 at, Material knob)
    {
        foreach (var side in new[] { 1f, -1f })
            Slab.Part("Knob", leaf, at + new Vector3(0, 0, side * (Thickness / 2 + 0.03f)), Meshes.Sphere(0.035f, 8, 6), knob);
    }
}
