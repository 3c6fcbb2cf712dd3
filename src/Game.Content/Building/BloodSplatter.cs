using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Building;

/// <summary>
/// Dried blood built of flat pieces, irregular enough to read as blood and not as paint: a splash with its specks
/// and the runs it dripped, a hand that slid down a wall, a trail smeared along a floor. The same seed gives the
/// same marks.
/// </summary>
public static class BloodSplatter
{
    private const float Thin = 0.004f;

    /// <summary>A splash on a wall facing <paramref name="normal"/> (±X or ±Z), about <paramref name="size"/> across.</summary>
    public static GameObject OnWall(GameObject parent, string name, Vector3 centre, Vector3 normal, float size, Material blood, int seed)
    {
        var mark = Holder(parent, name, centre, normal);
        var dice = new Dice(seed);
        Piece(mark, new Vector2(0, 0), new Vector2(size * 0.5f, size * 0.36f), dice.Range(-25f, 25f), blood);
        Piece(mark, new Vector2(size * 0.12f, size * 0.05f), new Vector2(size * 0.34f, size * 0.46f), dice.Range(-40f, 40f), blood);
        for (var i = 0; i < 9; i++)
        {
            var angle = dice.Range(0f, MathF.PI * 2f);
            var reach = size * dice.Range(0.3f, 0.75f);
            var speck = size * dice.Range(0.03f, 0.1f);
            Piece(mark, new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.7f), new Vector2(speck, speck * dice.Range(0.6f, 1.4f)), dice.Range(0f, 90f), blood);
        }
        // The runs: thin streaks that ran down from the bottom of the splash, of different lengths.
        for (var i = 0; i < 4; i++)
        {
            var x = size * dice.Range(-0.22f, 0.22f);
            var length = size * dice.Range(0.35f, 0.9f);
            var width = size * dice.Range(0.018f, 0.035f);
            Piece(mark, new Vector2(x, -size * 0.15f - length / 2), new Vector2(width, length), 0f, blood);
            Piece(mark, new Vector2(x, -size * 0.15f - length), new Vector2(width * 1.6f, width * 1.6f), 0f, blood);
        }
        return mark;
    }

    /// <summary>A hand pressed to a wall and dragged down <paramref name="slide"/> metres.</summary>
    public static GameObject Handprint(GameObject parent, string name, Vector3 centre, Vector3 normal, float slide, Material blood)
    {
        var mark = Holder(parent, name, centre, normal);
        Piece(mark, Vector2.Zero, new Vector2(0.09f, 0.1f), 0f, blood);
        for (var f = 0; f < 4; f++)
            Piece(mark, new Vector2(-0.033f + f * 0.022f, 0.085f + (f is 1 or 2 ? 0.01f : 0f)), new Vector2(0.017f, 0.075f), (f - 1.5f) * 6f, blood);
        Piece(mark, new Vector2(0.06f, 0.01f), new Vector2(0.018f, 0.06f), -40f, blood);
        // The smear below it as the hand slid: the palm's width, thinning out.
        Piece(mark, new Vector2(0, -slide / 2 - 0.04f), new Vector2(0.075f, slide), 2f, blood);
        Piece(mark, new Vector2(0.01f, -slide - 0.06f), new Vector2(0.04f, 0.08f), 6f, blood);
        return mark;
    }

    /// <summary>A trail smeared along the floor from one point to another, wide where it starts and narrowing.</summary>
    public static GameObject Trail(GameObject parent, string name, Vector3 from, Vector3 to, Material blood, int seed)
    {
        var mark = new GameObject(name, parent.Transform);
        var dice = new Dice(seed);
        const int steps = 7;
        var along = to - from;
        var side = Vector3.Normalize(new Vector3(-along.Z, 0, along.X));
        var yaw = MathF.Atan2(along.X, along.Z) * MathX.Rad2Deg;
        var piece = along.Length() / steps * 1.25f;
        for (var i = 0; i < steps; i++)
        {
            var t = (i + 0.5f) / steps;
            var wobble = 0.08f * MathF.Sin(t * 5f) + dice.Range(-0.03f, 0.03f);
            var at = from + along * t + side * wobble;
            var width = 0.32f - 0.2f * t + dice.Range(-0.03f, 0.03f);
            var smear = Slab.Part("Smear", mark, at, Meshes.Box(new Vector3(width, Thin, piece)), blood);
            smear.Transform.LocalRotation = MathX.Euler(0, yaw + dice.Range(-8f, 8f), 0);
        }
        return mark;
    }

    /// <summary>A holder on the wall whose local X runs across it, Y up and Z out of it.</summary>
    private static GameObject Holder(GameObject parent, string name, Vector3 centre, Vector3 normal)
    {
        var mark = new GameObject(name, parent.Transform);
        mark.Transform.LocalPosition = centre;
        mark.Transform.LocalRotation = MathX.LookRotation(normal);
        return mark;
    }

    private static void Piece(GameObject mark, Vector2 at, Vector2 size, float turn, Material blood)
    {
        var piece = Slab.Part("Blood", mark, new Vector3(at.X, at.Y, 0), Meshes.Box(new Vector3(size.X, size.Y, Thin)), blood);
        piece.Transform.LocalRotation = MathX.Euler(0, 0, turn);
    }

    /// <summary>A small repeatable source of scatter for the marks (the run's random source is for play, not for building).</summary>
    private struct Dice(int seed)
    {
        private uint state = (uint)seed * 2654435761u + 1u;

        public float Range(float min, float max)
        {
            state = state * 1664525u + 1013904223u;
            return min + (max - min) * ((state >> 8) / 16777216f);
        }
    }
}
