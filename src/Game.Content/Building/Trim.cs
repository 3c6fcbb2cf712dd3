using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>
/// The woodwork of a finished wall: skirting boards along the foot of each piece and a frame round each
/// opening, on both faces. Only looks: the trim has no collider, so the player's capsule never snags on it.
/// </summary>
public static class Trim
{
    public const float SkirtingHeight = 0.12f;
    public const float Depth = 0.02f;
    public const float FrameWidth = 0.08f;

    /// <summary>Dresses every wall under <paramref name="walls"/> that <see cref="WallBuilder"/> made.</summary>
    public static void Dress(GameObject walls, Material wood)
    {
        foreach (var wall in walls.Transform.Children) DressWall(wall.GameObject, wood);
    }

    /// <summary>Dresses one wall that <see cref="WallBuilder"/> made (a lining, having no collider, stays bare).</summary>
    public static void DressWall(GameObject wall, Material wood)
    {
        foreach (var piece in wall.Transform.Children)
        {
            var box = piece.GameObject.GetComponent<BoxCollider>();
            if (box is null) continue;
            var alongX = box.Size.X >= box.Size.Z;
            if (piece.GameObject.Name.StartsWith("Lintel", StringComparison.Ordinal)) Frame(piece, box.Size, alongX, wood);
            else Skirting(piece, box.Size, alongX, wood);
        }
    }

    private static void Skirting(Transform piece, Vector3 size, bool alongX, Material wood)
    {
        var length = alongX ? size.X : size.Z;
        var y = -size.Y / 2 + SkirtingHeight / 2;
        foreach (var side in Faces)
            Strip(piece, "Skirting", Offset(alongX, 0, y, side * (WallBuilder.Thickness / 2 + Depth / 2)), Extent(alongX, length, SkirtingHeight), wood);
    }

    /// <summary>A lintel spans the opening; its frame is a head strip under it and a jamb on each side down to the floor.</summary>
    private static void Frame(Transform lintel, Vector3 size, bool alongX, Material wood)
    {
        var width = alongX ? size.X : size.Z;
        var bottom = -size.Y / 2;
        var openingHeight = lintel.LocalPosition.Y + bottom;
        var face = WallBuilder.Thickness / 2 + Depth / 2;
        foreach (var side in Faces)
        {
            Strip(lintel, "FrameHead", Offset(alongX, 0, bottom + FrameWidth / 2, side * face), Extent(alongX, width + 2 * FrameWidth, FrameWidth), wood);
            foreach (var edge in Faces)
                Strip(lintel, "FrameJamb", Offset(alongX, edge * (width / 2 + FrameWidth / 2), bottom - openingHeight / 2, side * face),
                    Extent(alongX, FrameWidth, openingHeight), wood);
        }
    }

    private static readonly float[] Faces = [1f, -1f];

    private static Vector3 Offset(bool alongX, float along, float y, float across) =>
        alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);

    private static Vector3 Extent(bool alongX, float length, float height) =>
        alongX ? new Vector3(length, height, Depth) : new Vector3(Depth, height, length);

    private static void Strip(Transform parent, string name, Vector3 at, Vector3 size, Material wood) =>
        Slab.Create(name, parent.GameObject, at, size, wood, solid: false);
}
