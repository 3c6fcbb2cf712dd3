using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Characters;

/// <summary>A jointed segment of a creature's limb: a joint to turn, a rod along the joint's up axis, and the end where the next joint sits.</summary>
public static class Limb
{
    public static GameObject Segment(GameObject parent, string name, Vector3 at, Vector3 euler, float length, float radius, Material material)
    {
        var joint = new GameObject(name, parent.Transform);
        joint.Transform.LocalPosition = at;
        joint.Transform.LocalRotation = MathX.Euler(euler);
        Slab.Part("Rod", joint, new Vector3(0, length / 2, 0), Meshes.Cylinder(radius, length, 6), material);
        return joint;
    }
}
