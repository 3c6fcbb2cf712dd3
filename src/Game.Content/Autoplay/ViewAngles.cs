using System.Numerics;

namespace Greasepaint.Content.Autoplay;

/// <summary>How far a view must turn and tilt to look from where it looks now to a point, in degrees.</summary>
public static class ViewAngles
{
    /// <summary>Degrees to turn left (+) and to tilt up (+) for a view at <paramref name="eye"/> facing <paramref name="forward"/>.</summary>
    public static (float yaw, float pitch) ToLookAt(Vector3 eye, Vector3 forward, Vector3 target)
    {
        var to = target - eye;
        return (Wrap(Yaw(to) - Yaw(forward)), Pitch(to) - Pitch(forward));
    }

    private static float Yaw(Vector3 d) => MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI;

    private static float Pitch(Vector3 d)
    {
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        return MathF.Atan2(d.Y, flat) * 180f / MathF.PI;
    }

    private static float Wrap(float degrees)
    {
        while (degrees > 180f) degrees -= 360f;
        while (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
