using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>
/// The one limiter every flashing effect goes through: while <see cref="RenderSettingsState.ReduceFlashing"/> is
/// on, a light's shown intensity and a material's shown glow move towards what the effect asks for by at most a
/// small step per frame, so flicker, lightning and jumps become gentle fades. Effects set
/// <see cref="Light.Intensity"/> and <see cref="Material.EmissionColor"/> as ever; the engine shows the limited
/// values (<see cref="Light.ShownIntensity"/>, <see cref="Material.ShownEmission"/>).
/// </summary>
public static class FlashLimiter
{
    /// <summary>The fastest a light's intensity may change, per second.</summary>
    public const float IntensityPerSecond = 2f;

    /// <summary>The fastest a glow's colour channel (0..1) may change, per second.</summary>
    public const float EmissionPerSecond = 1f;

    /// <summary>The largest change in one frame, so a very long frame cannot jump either.</summary>
    public static float StepFor(float perSecond, float frameSeconds) =>
        perSecond * Math.Clamp(frameSeconds, 0f, 1f / 20f);

    public static float Toward(float shown, float target, float maxStep)
    {
        var d = target - shown;
        if (MathF.Abs(d) <= maxStep || float.IsNaN(shown)) return target;
        return shown + MathF.Sign(d) * maxStep;
    }

    public static Color Toward(Color shown, Color target, float maxStep) => new(
        Toward(shown.R, target.R, maxStep), Toward(shown.G, target.G, maxStep),
        Toward(shown.B, target.B, maxStep), target.A);
}
