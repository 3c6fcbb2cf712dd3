using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Plans;

/// <summary>
/// The prefabs whose shape follows from the numbers a plan gives them (a table of any size, a chair facing any way,
/// a framed picture of any size): built by the building kit from the part's size, facing and paints.
/// </summary>
public static class CodePrefabs
{
    /// <summary>Builds the prefab as <paramref name="part"/> places it; <paramref name="paint"/> resolves a role's material.</summary>
    public delegate GameObject Maker(GameObject? parent, PartPlan part, Vector3 at, Material material, Func<string, Material> paint);

    private static readonly Dictionary<string, Maker> Makers = new(StringComparer.Ordinal)
    {
        ["Table"] = (parent, p, at, wood, _) => Furnishings.Table(Root(parent), p.Name, at, Size(p), wood),
        ["Chair"] = (parent, p, at, wood, _) => Furnishings.Chair(Root(parent), p.Name, at, Facing(p), wood),
        ["Rug"] = (parent, p, at, fabric, _) => Furnishings.Rug(Root(parent), p.Name, at, Size(p).X, Size(p).Z, fabric),
        ["Picture"] = (parent, p, at, frame, paint) =>
            Furnishings.Picture(Root(parent), p.Name, at, Facing(p), Size(p).X, Size(p).Y, frame, paint("canvas")),
        // Marks of dried blood, irregular by their seed: a splash about twice its radius across on a wall it faces out
        // of, a hand dragged its height down a wall, a trail smeared along the floor from its place to another.
        ["BloodSplash"] = (parent, p, at, blood, _) => BloodSplatter.OnWall(Root(parent), p.Name, at, Facing(p), p.Radius * 2, blood, p.Seed),
        ["Handprint"] = (parent, p, at, blood, _) => BloodSplatter.Handprint(Root(parent), p.Name, at, Facing(p), p.Height, blood),
        ["BloodTrail"] = (parent, p, at, blood, _) => BloodSplatter.Trail(Root(parent), p.Name, at, To(p), blood, p.Seed),
    };

    /// <summary>What a code-made prefab needs of its part, beyond a place: the field it reads and why it is wrong, or null.</summary>
    public static (string Field, string Problem)? Lacks(string name, PartPlan p) => name switch
    {
        "BloodSplash" when p.Radius <= 0 => ("radius", "a splash needs its size, half of it across"),
        "BloodSplash" or "Handprint" when p.Facing is null => ("facing", "a mark on a wall needs the way the wall faces"),
        "Handprint" when p.Height <= 0 => ("height", "a handprint needs how far it slid down"),
        "BloodTrail" when p.To is null => ("to", "a trail needs where it ends"),
        _ => null,
    };

    /// <summary>The roles a code-made prefab paints besides its main material.</summary>
    public static IReadOnlyList<string> RolesOf(string name) => name == "Picture" ? ["canvas"] : [];

    public static bool TryGet(string name, out Maker maker) => Makers.TryGetValue(name, out maker!);

    public static IEnumerable<string> Names => Makers.Keys;

    private static Vector3 Size(PartPlan p) => p.Size is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.One;
    private static Vector3 To(PartPlan p) => p.To is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.Zero;
    private static Vector3 Facing(PartPlan p) => p.Facing is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.UnitZ;

    // The kit's makers take a parent: a code-made prefab stands inside a thing (the plan's check refuses one at the top).
    private static GameObject Root(GameObject? parent) => parent ?? throw new ArgumentNullException(nameof(parent), "a code-made prefab is placed inside a thing");
}
