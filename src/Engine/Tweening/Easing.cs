namespace Greasepaint.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress 0..1 out.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            _ => 1f - (1f - t) * (1f - t), // Default and OutQuad
        };
    }
}
