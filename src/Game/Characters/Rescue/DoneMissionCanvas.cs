/*
 * Shows a panel by fading its canvas group from clear to opaque. OnStart caches both components
 * and hides the canvas, and Fade then runs the timed routine on the global runner, tied to this
 * object's life.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>The mission-complete panel: hidden until asked, then it fades in a second later and stays.</summary>
public sealed class DoneMissionCanvas : Behaviour
{
    public const float DelaySeconds = 1f;

    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public float fadeTime;

    protected override void OnStart()
    {
        canvas = GetComponent<Canvas>();
        canvasGroup = GetComponent<CanvasGroup>();
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        if (canvas is not null) canvas.Enabled = false;
    }

    public void Fade() => Routines.RunGlobal(Routines.CancelWith(FadingIn(), GameObject));

    private IEnumerator<Wait> FadingIn()
    {
        yield return Wait.ForSeconds(DelaySeconds);
        var t = 0f;
        if (canvas.Alive()) canvas.Enabled = true;
        // The first pass sets a low alpha before any yield, replacing the 1 left by OnStart. A
        // fadeTime of 0 skips the loop, so nothing divides by zero.
        while (t < fadeTime)
        {
            t += Time.DeltaTime;
            if (canvasGroup.Alive()) canvasGroup.Alpha = MathX.Clamp01(t / fadeTime);
            yield return Wait.OneFrame;
        }
        if (canvasGroup.Alive()) canvasGroup.Alpha = 1f;
    }
}
