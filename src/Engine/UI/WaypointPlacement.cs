using System.Numerics;

namespace Greasepaint.Engine.UI;

/// <summary>Where an on-screen marker for a world point goes: on the point when it is in view, else on the screen's edge toward it.</summary>
public readonly record struct WaypointPlacement(Vector2 Position, bool OnScreen, float ArrowDegrees)
{
    /// <summary>
    /// Places a marker for <paramref name="world"/> seen through <paramref name="viewProjection"/> (world to clip, row
    /// vectors) and <paramref name="view"/> (world to camera) on a screen of <paramref name="screen"/> pixels, origin
    /// top-left. A point in view inside the margin is marked where it is; a point outside, or behind the camera, is
    /// clamped to the rectangle inset by <paramref name="margin"/> on the line from the centre toward it, with the
    /// arrow's turn clockwise from straight up. A point straight behind points down, where turning round begins.
    /// </summary>
    public static WaypointPlacement Place(Vector3 world, Matrix4x4 view, Matrix4x4 viewProjection, Vector2 screen, float margin)
    {
        var centre = screen * 0.5f;
        var inner = Vector2.Max(Vector2.Zero, centre - new Vector2(margin));
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        Vector2 towards;
        if (clip.W > 1e-5f)
        {
            var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
            var point = new Vector2((ndc.X * 0.5f + 0.5f) * screen.X, (0.5f - ndc.Y * 0.5f) * screen.Y);
            towards = point - centre;
            if (MathF.Abs(towards.X) <= inner.X && MathF.Abs(towards.Y) <= inner.Y) return new WaypointPlacement(point, true, 0f);
        }
        else
        {
            // Behind the camera the projection mirrors; the camera-space offset says which way to turn.
            var local = Vector3.Transform(world, view);
            towards = new Vector2(local.X, -local.Y);
        }
        if (towards.LengthSquared() < 1e-8f) towards = new Vector2(0f, 1f);
        var scaleX = MathF.Abs(towards.X) > 1e-6f ? inner.X / MathF.Abs(towards.X) : float.PositiveInfinity;
        var scaleY = MathF.Abs(towards.Y) > 1e-6f ? inner.Y / MathF.Abs(towards.Y) : float.PositiveInfinity;
        var edge = centre + towards * MathF.Min(scaleX, scaleY);
        var degrees = MathF.Atan2(towards.X, -towards.Y) * (180f / MathF.PI);
        return new WaypointPlacement(edge, false, degrees);
    }
}
