/*
 * Turns the parts of a plan, each a tree of PartPlan records, into game objects in two passes.
 * Check walks a part, its nested parts and the prefabs it names, and throws PlanException at the
 * first fault. Build then walks the tree again, making each object, dressing it and handing its
 * material down to its children. Build indexes arrays and paint names without testing them, so
 * Check must have passed first. PartComponents does the same two-pass work for pick-ups, lamps,
 * hiding places, doors and lights.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Plans;

/// <summary>
/// Builds plan parts into objects. Everything is checked before anything is made (<see cref="Check"/>), so a fault
/// in a file stops the level before its first object; building then only makes what was checked.
/// </summary>
public sealed class PartBuilder(string file, PlanMaterials materials, PrefabLibrary prefabs)
{
    /// <summary>The deepest prefab inside prefab inside prefab that is taken for a mistake (a prefab that holds itself).</summary>
    private const int PrefabDepth = 8;

    public string File => file;

    /// <summary>
    /// Lets a caller test a name first, since MaterialOf answers an unknown one with the grey
    /// fallback and no error.
    /// </summary>
    public bool HasMaterial(string name) => materials.TryGet(name, out _);

    /// <summary>The material of that name (checked before).</summary>
    public Material MaterialOf(string name) => materials.TryGet(name, out var m) ? m : Fallback;

    /// <summary>Checks a part and everything under it; <paramref name="entry"/> is its place in the file, e.g. "things[3]".</summary>
    public void Check(PartPlan part, string entry) => Check(part, entry, file, 0);

    /// <summary>
    /// Depth counts the prefabs entered, not the nesting of parts: a part's own parts keep the
    /// depth, while a prefab is checked at depth + 1, with inFile switched so that a fault names
    /// the prefab's file.
    /// </summary>
    private void Check(PartPlan part, string entry, string inFile, int depth)
    {
        // Entry things[3] with the name Desk gives "things[3] (Desk)", and its first child is then
        // checked as "things[3] (Desk).parts[0]". The tests below tell a top part from a nested
        // one by that dot, so the entry a caller gives a top part must not hold one.
        var at = part.Name.Length > 0 ? $"{entry} ({part.Name})" : entry;
        if (part.Name.Length == 0) throw new PlanException(inFile, entry, "name", "every part needs a name");
        if (!PartShapes.All.Contains(part.Shape))
            throw new PlanException(inFile, at, "shape", $"'{part.Shape}' is not a shape ({string.Join(", ", PartShapes.All)})");
        PlanVectors.Vector(inFile, at, "at", part.At);
        PlanVectors.Vector(inFile, at, "turn", part.Turn);
        PlanVectors.Scale(inFile, at, part.Scale);
        switch (part.Shape)
        {
            case PartShapes.Slab or PartShapes.Box:
                if (PlanVectors.Vector(inFile, at, "size", part.Size) is null) throw new PlanException(inFile, at, "size", "a box needs its size");
                break;
            case PartShapes.Plane:
                if (PlanVectors.Flat(inFile, at, "size", part.Size) is null) throw new PlanException(inFile, at, "size", "a plane needs its width and depth");
                break;
            case PartShapes.Cylinder or PartShapes.Sphere or PartShapes.Capsule:
                if (part.Radius <= 0) throw new PlanException(inFile, at, "radius", "must be more than 0");
                if (part.Shape != PartShapes.Sphere && part.Height <= 0) throw new PlanException(inFile, at, "height", "must be more than 0");
                break;
        }
        if (part.Material is { } name && !materials.TryGet(name, out _))
            throw new PlanException(inFile, at, "material", $"'{name}' is not a material of this scene ({string.Join(", ", materials.Names.Order())})");
        if (part.Collider is { } c)
        {
            PlanVectors.Vector(inFile, at, "collider.size", c.Size);
            PlanVectors.Vector(inFile, at, "collider.center", c.Center);
        }
        PlanVectors.Vector(inFile, at, "facing", part.Facing);
        // Lamps and hiding places are built on a parent that must not be null, so top entries have
        // to be told apart. Whatever is reached through a prefab has depth 1 or more and does not
        // count as parentless.
        PartComponents.Check(part, inFile, at, parentless: depth == 0 && !entry.Contains('.'));
        if (part.Prefab is { } codeName && CodePrefabs.TryGet(codeName, out _))
        {
            if (depth == 0 && entry.StartsWith("things[", StringComparison.Ordinal) && !entry.Contains('.'))
                throw new PlanException(inFile, at, "prefab", $"'{codeName}' is made by the building kit and goes inside a thing, not at the top");
            // Build looks up part.Paints by role with no test, so a role that a maker asks for
            // must be listed by RolesOf for its absence to be caught here.
            foreach (var role in CodePrefabs.RolesOf(codeName))
                if (part.Paints?.GetValueOrDefault(role) is not { } paint || !materials.TryGet(paint, out _))
                    throw new PlanException(inFile, at, "paints." + role, $"'{codeName}' needs a material for its {role}");
        }
        else if (part.Prefab is { } prefabName)
        {
            if (!prefabs.TryGet(prefabName, out var prefab, out var prefabFile))
                throw new PlanException(inFile, at, "prefab", $"'{prefabName}' is not a prefab ({string.Join(", ", prefabs.Names.Concat(CodePrefabs.Names).Order())})");
            // A part at depth 0 may name a prefab, which is checked at depth 1, and so on down to
            // depth 8, where one more is refused. Without the limit a prefab that holds itself
            // would recurse until the stack ran out.
            if (depth >= PrefabDepth) throw new PlanException(inFile, at, "prefab", $"'{prefabName}' holds itself");
            Check(prefab, $"prefab {prefabName}", prefabFile, depth + 1);
        }
        if (part.Parts is { } parts)
            for (var i = 0; i < parts.Count; i++) Check(parts[i], $"{at}.parts[{i}]", inFile, depth);
    }

    /// <summary>Builds a checked part under <paramref name="parent"/> (null: at the scene's root).</summary>
    public GameObject Build(GameObject? parent, PartPlan part) => Build(parent, part, null);

    private GameObject Build(GameObject? parent, PartPlan part, Material? inherited)
    {
        // A part's own material also becomes what its children inherit: under a part painted A, a
        // child naming none is A, and a child naming B is B along with its own unnamed children.
        var material = part.Material is { } name && materials.TryGet(name, out var named) ? named : inherited;
        var place = part.At is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.Zero;
        // The makers of code prefabs, lamps and hiding places are handed the place; only a plain
        // object has its position set here.
        GameObject made;
        if (part.Prefab is { } codeName && CodePrefabs.TryGet(codeName, out var maker))
            made = maker(parent, part, place, material ?? Fallback, role => materials.TryGet(part.Paints![role], out var m) ? m : Fallback);
        else if (PartComponents.MakeObject(parent, part, place) is { } kitMade) made = kitMade;
        else
        {
            made = new GameObject(part.Name, parent?.Transform);
            made.Transform.LocalPosition = place;
        }
        // Applied after the making, so a turn, scale, layer or tag in the plan replaces the
        // maker's, and one left out keeps it.
        if (part.Turn is [var tx, var ty, var tz]) made.Transform.LocalRotation = MathX.Euler(tx, ty, tz);
        if (PlanVectors.Scale(file, part.Name, part.Scale) is { } scale) made.Transform.LocalScale = scale;
        if (part.Layer is { } layer) made.Layer = layer;
        if (part.Tag is { } tag) made.Tag = tag;
        Look(made, part, material);
        if (part.Collider is { } c)
        {
            // This comes on top of the collider a slab gets in Look, so a slab has both unless its
            // solid is false.
            var box = made.AddComponent<BoxCollider>();
            if (c.Size is [var sx, var sy, var sz]) box.Size = new Vector3(sx, sy, sz);
            if (c.Center is [var cx, var cy, var cz]) box.Center = new Vector3(cx, cy, cz);
            box.IsTrigger = c.Trigger;
        }
        if (part.Prefab is { } prefabName && prefabs.TryGet(prefabName, out var prefab, out _))
        {
            // The prefab's root is this part: its look and its parts come here, at this part's place.
            Look(made, prefab, prefab.Material is { } own && materials.TryGet(own, out var m) ? m : material);
            if (prefab.Parts is { } prefabParts)
                foreach (var child in prefabParts) Build(made, child, prefab.Material is { } pm && materials.TryGet(pm, out var pmat) ? pmat : material);
        }
        if (part.Parts is { } parts)
            foreach (var child in parts) Build(made, child, material);
        // Runs once the part is placed and turned, because a door's open position is reckoned from
        // the local position and a light's aim replaces the turn.
        PartComponents.Add(made, part);
        if (part.Hidden) made.SetActive(false);
        return made;
    }

    private void Look(GameObject made, PartPlan part, Material? material)
    {
        if (part.Shape == PartShapes.None) return;
        // The last arm takes whatever is left as a capsule, so a shape added to PartShapes.All
        // without an arm here would be drawn as one. The plane indexes its size directly, relying
        // on Check.
        var mesh = part.Shape switch
        {
            PartShapes.Slab => Meshes.Box(ToVector(part.Size), part.Tiling ?? Slab.TexturePerMetre),
            PartShapes.Box => Meshes.Box(ToVector(part.Size), part.Tiling ?? 0),
            PartShapes.Plane => Meshes.Plane(part.Size![0], part.Size[1], part.Tiling ?? 0),
            PartShapes.Cylinder => Meshes.Cylinder(part.Radius, part.Height, part.Segments > 0 ? part.Segments : 24),
            PartShapes.Sphere => Meshes.Sphere(part.Radius, part.Segments > 0 ? part.Segments : 24, part.Rings > 0 ? part.Rings : 16),
            _ => Meshes.Capsule(part.Radius, part.Height, part.Segments > 0 ? part.Segments : 24, part.Rings > 0 ? part.Rings : 8),
        };
        if (part.Shape == PartShapes.Slab && part.Solid != false) made.AddComponent<BoxCollider>().Size = ToVector(part.Size);
        var renderer = made.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? Fallback;
    }

    private static Vector3 ToVector(float[]? v) => v is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.One;

    /// <summary>A part that names no material and inherits none is drawn plain grey, which a look at the tour shows.</summary>
    private Material Fallback => fallback ??= new Material(new Color(0.5f, 0.5f, 0.5f)) { Name = "Unpainted" };
    /// <summary>
    /// Made on first need, then shared by the unpainted parts of this builder.
    /// </summary>
    private Material? fallback;
}
