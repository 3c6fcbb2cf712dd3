using System.Numerics;

namespace Greasepaint.Game.Effects.Captions;

/// <summary>Where a sound comes from, seen from the player's facing, in eight sectors; <see cref="None"/> for a flat sound.</summary>
public enum CaptionBearing
{
    None = 0,
    Ahead,
    AheadRight,
    Right,
    BehindRight,
    Behind,
    BehindLeft,
    Left,
    AheadLeft,
}

/// <summary>Sorts a sound into a sector around the listener and says whether it is near.</summary>
public static class CaptionBearings
{
    /// <summary>The localisation keys of the sectors, indexed by <see cref="CaptionBearing"/>.</summary>
    public static readonly string[] Keys =
    [
        "", "Caption.Ahead", "Caption.AheadRight", "Caption.Right", "Caption.BehindRight",
        "Caption.Behind", "Caption.BehindLeft", "Caption.Left", "Caption.AheadLeft",
    ];

    public const string NearKey = "Caption.Near";
    public const string FarKey = "Caption.Far";

    /// <summary>
    /// The sector of <paramref name="sound"/> around a listener at <paramref name="ears"/> facing along
    /// <paramref name="forward"/> with <paramref name="right"/> to its right; only the floor plan counts, so a
    /// sound overhead or underfoot is ahead.
    /// </summary>
    public static CaptionBearing Of(Vector3 ears, Vector3 forward, Vector3 right, Vector3 sound)
    {
        var to = sound - ears;
        to.Y = 0;
        forward.Y = 0;
        right.Y = 0;
        if (to.LengthSquared() < 0.04f || forward.LengthSquared() < 1e-6f) return CaptionBearing.Ahead;
        var along = Vector3.Dot(to, Vector3.Normalize(forward));
        var across = right.LengthSquared() < 1e-6f ? 0f : Vector3.Dot(to, Vector3.Normalize(right));
        // 0 straight ahead, positive to the right, in eight sectors of 45 degrees.
        var degrees = MathF.Atan2(across, along) * 180f / MathF.PI;
        var sector = (int)MathF.Floor((degrees + 22.5f + 360f) / 45f) % 8;
        return (CaptionBearing)(sector + 1);
    }
}
