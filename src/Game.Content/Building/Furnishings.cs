using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>The loose pieces that make rooms of the boxes: rugs, framed pictures, tables and chairs.</summary>
public static class Furnishings
{
    /// <summary>A rug lying flat on the floor (no collider, so it is never a step to trip on).</summary>
    public static GameObject Rug(GameObject parent, string name, Vector3 centre, float width, float depth, Material fabric) =>
        Slab.Create(name, parent, centre with { Y = 0.004f }, new Vector3(width, 0.008f, depth), fabric, solid: false);

    /// <summary>A framed picture hanging on a wall; <paramref name="facing"/> is the direction the picture looks into the room.</summary>
    public static GameObject Picture(GameObject parent, string name, Vector3 onWall, Vector3 facing, float width, float height,
        Material frame, Material canvas)
    {
        var picture = new GameObject(name, parent.Transform);
        picture.Transform.LocalPosition = onWall;
        picture.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(0, MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI, 0);
        Slab.Create("Frame", picture, new Vector3(0, 0, 0.015f), new Vector3(width + 0.1f, height + 0.1f, 0.03f), frame, solid: false);
        Slab.Part("Canvas", picture, new Vector3(0, 0, 0.032f), Engine.Rendering.Procedural.Meshes.Box(new Vector3(width, height, 0.004f)), canvas);
        return picture;
    }

    /// <summary>A table: a top and four legs; only the top and legs are solid.</summary>
    public static GameObject Table(GameObject parent, string name, Vector3 floorCentre, Vector3 size, Material wood)
    {
        var table = new GameObject(name, parent.Transform);
        table.Transform.LocalPosition = floorCentre;
        Slab.Create("Top", table, new Vector3(0, size.Y - 0.025f, 0), new Vector3(size.X, 0.05f, size.Z), wood);
        var legX = size.X / 2 - 0.05f;
        var legZ = size.Z / 2 - 0.05f;
        foreach (var (x, z) in Corners)
            Slab.Create("Leg", table, new Vector3(x * legX, (size.Y - 0.05f) / 2, z * legZ), new Vector3(0.05f, size.Y - 0.05f, 0.05f), wood);
        return table;
    }

    /// <summary>A plain chair whose back is on the side of <paramref name="backTowards"/> (+1 or -1 along X or Z).</summary>
    public static GameObject Chair(GameObject parent, string name, Vector3 floorCentre, Vector3 backTowards, Material wood)
    {
        var chair = new GameObject(name, parent.Transform);
        chair.Transform.LocalPosition = floorCentre;
        Slab.Create("Seat", chair, new Vector3(0, 0.45f, 0), new Vector3(0.42f, 0.04f, 0.42f), wood);
        foreach (var (x, z) in Corners)
            Slab.Create("Leg", chair, new Vector3(x * 0.18f, 0.215f, z * 0.18f), new Vector3(0.04f, 0.43f, 0.04f), wood, solid: false);
        var back = backTowards * 0.19f;
        var backSize = MathF.Abs(backTowards.X) > 0 ? new Vector3(0.04f, 0.5f, 0.42f) : new Vector3(0.42f, 0.5f, 0.04f);
        Slab.Create("Back", chair, new Vector3(back.X, 0.72f, back.Z), backSize, wood, solid: false);
        return chair;
    }

    private static readonly (float, float)[] Corners = [(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)];
}
