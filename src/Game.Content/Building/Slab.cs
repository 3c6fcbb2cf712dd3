using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Building;

/// <summary>A solid box piece of the house: a collider the player bumps into and a mesh that shows it.</summary>
public static class Slab
{
    /// <summary>Texture repeats per metre of a slab, so planks and stripes keep their size on any slab.</summary>
    public const float TexturePerMetre = 0.8f;

    public static GameObject Create(string name, GameObject parent, Vector3 center, Vector3 size, Material material, bool solid = true)
    {
        var slab = new GameObject(name, parent.Transform);
        slab.Transform.LocalPosition = center;
        if (solid)
        {
            var box = slab.AddComponent<BoxCollider>();
            box.Size = size;
        }
        AddLook(slab, Meshes.Box(size, TexturePerMetre), material);
        return slab;
    }

    /// <summary>A shown part with no collider: a child of <paramref name="parent"/> at a local position, with one mesh and material.</summary>
    public static GameObject Part(string name, GameObject parent, Vector3 localPosition, Mesh mesh, Material material)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = localPosition;
        AddLook(part, mesh, material);
        return part;
    }

    /// <summary>Gives an object a mesh and one material.</summary>
    public static MeshRenderer AddLook(GameObject target, Mesh mesh, Material material)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
