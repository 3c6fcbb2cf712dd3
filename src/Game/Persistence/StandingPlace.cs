using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Whether a place read back from the save file is one the player could stand at in the loaded level: a walkable
/// floor just under the feet, nothing solid where the body would be, and a roof overhead (every place the player
/// can reach is indoors or under the porch's roof; the garden beyond the railing and the tops of the roofs are
/// not). A damaged number (NaN, infinite, or metres beyond any level) is refused before the physics is asked.
/// </summary>
public static class StandingPlace
{
    /// <summary>The levels are tens of metres across: a coordinate past this is a damaged save, not a place.</summary>
    public const float Reach = 10_000f;

    /// <summary>How far above a floor saved feet may be (the capsule hovers a little over stairs and floors).</summary>
    public const float FloorProbe = 0.5f;

    public const float RoofProbe = 50f;

    /// <summary>The highest stair the player walks up; the body is tested for room above it.</summary>
    public const float StepHeight = 0.3f;

    /// <summary>A floor no steeper than this (the normal's upward part) is walked on.</summary>
    private const float WalkableNormalY = 0.7f;

    public static bool Holds(Vector3 feet, float radius, Transform body, List<Collider> scratch)
    {
        if (!Sane(feet.X) || !Sane(feet.Y) || !Sane(feet.Z)) return false;
        var above = feet + new Vector3(0, radius, 0);
        if (!Physics.Raycast(above, -Vector3.UnitY, out var floor, radius + FloorProbe) || floor.Normal.Y < WalkableNormalY) return false;

        // The body standing on that floor, from a step's height up (so the next stair does not count): a wall, a slab or
        // the fill of a fallen passage in it refuses the place.
        scratch.Clear();
        Physics.OverlapSphere(floor.Point + new Vector3(0, StepHeight + radius, 0), radius * 0.9f, scratch);
        var blocked = false;
        foreach (var c in scratch)
            if (!c.Transform.IsChildOf(body)) blocked = true;
        scratch.Clear();
        if (blocked) return false;

        return Physics.Raycast(above, Vector3.UnitY, out _, RoofProbe);
    }

    private static bool Sane(float v) => float.IsFinite(v) && MathF.Abs(v) < Reach;
}
