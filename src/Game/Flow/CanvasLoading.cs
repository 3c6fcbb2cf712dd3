using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Tweening;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Flow;

/// <summary>
/// The full-screen fade panel of a gameplay scene: the level fades in from black when it starts, and on request
/// the screen fades to opaque before a callback runs (a scene load, a dialog). The fades run in game time. A new
/// fade takes over from a running one: the old tween, its callback and a pending clear fade are dropped, so an
/// older fade can never clear or load over a newer one.
/// </summary>
public sealed class CanvasLoading : Behaviour
{
    public const float HoldBlackSeconds = 1f;
    public const float FadeSeconds = 3f;

    public Image? loadingPanel;

    /// <summary>The panel's colour at the start of a fade to opaque.</summary>
    public Color white = new(0, 0, 0, 0);

    /// <summary>The panel's colour at the start of a fade to clear.</summary>
    public Color black = new(0, 0, 0, 1);

    private Tween? fade;
    private Routine? pendingClear;

    /// <summary>True while a fade runs or waits to run.</summary>
    public bool IsFading => (fade is not null && fade.IsActive) || (pendingClear is not null && !pendingClear.IsDone);

    protected override void OnStart() => TransitionOut();

    /// <summary>Fades the screen to opaque, then runs <paramref name="callback"/> when there is one.</summary>
    public void TransitionIn(Action? callback)
    {
        StopFades();
        SetCanvas(true);
        if (!loadingPanel.Alive())
        {
            callback?.Invoke();
            return;
        }
        loadingPanel.Color = white;
        fade = Tweens.Fade(loadingPanel, 1f, FadeSeconds);
        if (callback is not null) fade.OnComplete(callback);
    }

    /// <summary>Shows the panel in <see cref="black"/>, then after a second fades it clear and hides the canvas.</summary>
    public void TransitionOut()
    {
        StopFades();
        SetCanvas(true);
        if (!loadingPanel.Alive())
        {
            pendingClear = Invoke(Transition, HoldBlackSeconds);
            return;
        }
        loadingPanel.Color = black;
        // The clear fade is made now and waits out the hold, so nothing is made a second into the level.
        fade = Tweens.Fade(loadingPanel, 0f, FadeSeconds).SetDelay(HoldBlackSeconds).OnComplete(HideCanvas);
    }

    /// <summary>The clear fade of <see cref="TransitionOut"/>.</summary>
    public void Transition()
    {
        fade?.Kill();
        if (!loadingPanel.Alive())
        {
            SetCanvas(false);
            return;
        }
        fade = Tweens.Fade(loadingPanel, 0f, FadeSeconds).OnComplete(HideCanvas);
    }

    private void HideCanvas() => SetCanvas(false);

    private void StopFades()
    {
        fade?.Kill();
        fade = null;
        pendingClear?.Stop();
        pendingClear = null;
    }

    private void SetCanvas(bool on)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = on;
    }
}
