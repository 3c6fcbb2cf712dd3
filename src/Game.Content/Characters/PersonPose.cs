using System.Numerics;

namespace Greasepaint.Content.Characters;

/// <summary>
/// One pose of a <see cref="PersonModel"/>: how far the hips move from where they stand (<see cref="Lift"/>) and
/// the turn of each pivot from its standing rest (Euler degrees; +X swings a limb forward and tips the body back).
/// </summary>
public readonly record struct PersonPose(
    Vector3 Lift, Vector3 Hips, Vector3 Head, Vector3 ArmL, Vector3 ArmR, Vector3 LegL, Vector3 LegR, Vector3 KneeL, Vector3 KneeR)
{
    /// <summary>The hips' offset that puts them at the height above the feet.</summary>
    public static Vector3 HipsAt(float height, float forward = 0f) => new(0, height - PersonModel.HipHeight, forward);

    /// <summary>Standing, arms at the sides, moved along the floor by <paramref name="forward"/>.</summary>
    public static PersonPose Standing(float forward = 0f) => new(
        new Vector3(0, 0, forward), Vector3.Zero, Vector3.Zero,
        new Vector3(0, 0, -6), new Vector3(0, 0, 6), Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);

    /// <summary>Sitting on a chair seat, the hands behind the back as if tied there, the head bowed.</summary>
    public static PersonPose SittingTied(float seatHeight) => new(
        HipsAt(seatHeight + 0.06f), Vector3.Zero, new Vector3(-14, 0, 6),
        new Vector3(-48, 0, -4), new Vector3(-48, 0, 4), new Vector3(88, 0, 0), new Vector3(88, 0, 0),
        new Vector3(-88, 0, 0), new Vector3(-88, 0, 0));

    /// <summary>Sitting slumped on the floor against something, legs out, head fallen aside.</summary>
    public static PersonPose SittingSlumped() => new(
        HipsAt(0.16f), new Vector3(10, 0, 0), new Vector3(-28, 0, 20),
        new Vector3(0, 0, -14), new Vector3(0, 0, 14), new Vector3(86, 0, -6), new Vector3(84, 0, 8),
        new Vector3(-6, 0, 0), new Vector3(-10, 0, 0));

    /// <summary>Lying on the back on the floor, one arm flung out, the head turned aside, one knee up (clear of the floor).</summary>
    public static PersonPose LyingOnBack() => new(
        HipsAt(0.17f), new Vector3(90, 0, 0), new Vector3(-10, 0, 35),
        new Vector3(0, 0, -75), new Vector3(-20, 0, 20), new Vector3(0, 0, -8), new Vector3(18, 0, 10),
        Vector3.Zero, new Vector3(-34, 0, 0));

    /// <summary>Hanging by the wrists, arms straight up, feet off the floor, the head dropped forward.</summary>
    public static PersonPose HangingByTheWrists(float hipsHeight) => new(
        HipsAt(hipsHeight), new Vector3(0, 0, 3), new Vector3(-32, 0, -8),
        new Vector3(180, 0, -8), new Vector3(180, 0, 8), new Vector3(6, 0, 0), new Vector3(-4, 0, 2),
        new Vector3(-14, 0, 0), new Vector3(-8, 0, 0));

    /// <summary>On the knees, the body bent forward.</summary>
    public static PersonPose Kneeling() => new(
        HipsAt(0.5f), new Vector3(-18, 0, 0), new Vector3(-20, 0, 0),
        new Vector3(30, 0, -10), new Vector3(30, 0, 10), new Vector3(-10, 0, 0), new Vector3(-10, 0, 0),
        new Vector3(-80, 0, 0), new Vector3(-80, 0, 0));
}
