using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Tweening;

/// <summary>
/// A running change of a value over time, in game time, owned by a target object: it ends, without its completion
/// callback, when the owner is destroyed (from the frame its destruction is asked for). The start value is read when the tween begins (after its delay).
/// Settings return the tween so they chain: <c>Tweens.Float(...).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)</c>.
/// </summary>
public sealed class Tween
{
    private readonly TweenTrack track;
    private readonly float duration;
    private Ease ease = Ease.Default;
    private int loops = 1;
    private LoopType loopType;
    private Action? onComplete;
    private bool unscaled;
    private float delayLeft;
    private bool paused;
    private bool begun;
    private bool finished;
    private bool complete;
    private float elapsed;
    private int cycle;

    internal Tween(EngineObject owner, TweenTrack track, float duration)
    {
        Owner = owner;
        this.track = track;
        this.duration = float.IsNaN(duration) ? 0f : MathF.Max(0f, duration);
    }

    /// <summary>The object whose destruction ends the tween.</summary>
    public EngineObject Owner { get; }

    public float Duration => duration;

    /// <summary>Running: neither paused nor finished.</summary>
    public bool IsPlaying => !finished && !paused;

    /// <summary>Reached its end (or was killed with completion).</summary>
    public bool IsComplete => complete;

    /// <summary>Not yet finished (killed, completed or ended with its owner).</summary>
    public bool IsActive => !finished;

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>How many cycles to play in all; -1 loops for ever. Yoyo plays every second cycle backwards.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed or its owner dies).</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Runs on real time instead of game time (still moves while paused).</summary>
    public Tween SetUnscaled(bool value = true)
    {
        unscaled = value;
        return this;
    }

    /// <summary>Waits this long (in the tween's time) before it reads its start value and begins.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!begun) delayLeft = MathF.Max(0f, seconds);
        return this;
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Stops it where it is; with <paramref name="complete"/> it jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (finished) return;
        if (!complete)
        {
            finished = true;
            return;
        }
        if (!Begin()) return;
        Finish();
    }

    /// <summary>Advances by this frame's time: <paramref name="gameDelta"/>, or <paramref name="realDelta"/> when unscaled.</summary>
    internal void Step(float gameDelta, float realDelta)
    {
        if (finished) return;
        if (OwnerGone())
        {
            finished = true;
            return;
        }
        if (paused) return;
        var dt = unscaled ? realDelta : gameDelta;
        if (dt <= 0 && begun) return;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        if (!Begin()) return;
        if (duration <= 0)
        {
            Finish();
            return;
        }
        elapsed += dt;
        while (elapsed >= duration)
        {
            if (loops != -1 && cycle + 1 >= loops)
            {
                Finish();
                return;
            }
            elapsed -= duration;
            cycle = loops == -1 ? (cycle + 1) & 1 : cycle + 1; // endless loops keep only the direction
        }
        var t = elapsed / duration;
        if (loopType == LoopType.Yoyo && (cycle & 1) == 1) t = 1f - t;
        Write(Easing.Evaluate(ease, t));
    }

    // An owner on its way out (destroyed at the end of this frame) no longer moves.
    private bool OwnerGone() =>
        Owner.IsDestroyed || Owner.IsDestroyPending ||
        (Owner is Component c && (c.GameObject.IsDestroyed || c.GameObject.IsDestroyPending));

    private bool Begin()
    {
        if (begun) return true;
        begun = true;
        try
        {
            track.Capture();
            return true;
        }
        catch (Exception e)
        {
            Guard.Report(e, Owner, "tween start");
            finished = true;
            return false;
        }
    }

    private void Finish()
    {
        // A yoyo of an even number of cycles ends where it started.
        var end = loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0 ? 0f : 1f;
        if (!Write(end)) return;
        finished = true;
        complete = true;
        var callback = onComplete;
        onComplete = null;
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Guard.Report(e, Owner, "tween completion");
        }
    }

    private bool Write(float t)
    {
        try
        {
            track.Apply(t);
            return true;
        }
        catch (Exception e)
        {
            Guard.Report(e, Owner, "tween");
            finished = true;
            return false;
        }
    }
}
