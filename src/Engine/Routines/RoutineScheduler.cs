using Greasepaint.Engine.Core;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Engine.Routines;

/// <summary>
/// Runs routines once per frame. Starting a routine advances it once, inside the start call; each later step
/// runs in the frame's routine segment when its wait is over. An exception ends that routine only.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameClock clock;
    private readonly List<Routine> active = new();
    private readonly List<Routine> incoming = new();
    private bool stepping;

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    public int Count => active.Count + incoming.Count;

    /// <summary>Starts a routine; with an owner it ends when the owner is destroyed.</summary>
    public Routine Start(IEnumerator<Wait> body, EngineObject? owner = null)
    {
        var r = new Routine(body, owner) { StartFrame = clock.FrameCount };
        Advance(r);
        if (!r.IsDone)
        {
            if (stepping) incoming.Add(r);
            else active.Add(r);
        }
        return r;
    }

    /// <summary>A routine of the global runner: it outlives whoever started it.</summary>
    public Routine RunGlobal(IEnumerator<Wait> body) => Start(body, owner: null);

    /// <summary>Calls the action once after a delay (game time unless <paramref name="realTime"/>).</summary>
    public Routine After(float seconds, Action action, EngineObject? owner = null, bool realTime = false) =>
        Start(new DelayedCall(seconds, action, realTime), owner);

    /// <summary>Calls the action after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public Routine Every(float delay, float interval, Action action, EngineObject? owner = null, bool realTime = false) =>
        Start(new RepeatingCall(delay, interval, action, realTime), owner);

    /// <summary>Ends every routine owned by the object.</summary>
    public void StopAllOwnedBy(EngineObject owner)
    {
        foreach (var r in active)
            if (ReferenceEquals(r.Owner, owner)) r.End();
        foreach (var r in incoming)
            if (ReferenceEquals(r.Owner, owner)) r.End();
    }

    /// <summary>The frame's routine segment.</summary>
    internal void Step()
    {
        stepping = true;
        var count = active.Count;
        var holes = false;
        for (var i = 0; i < count; i++)
        {
            var r = active[i];
            if (!r.IsDone && OwnerGone(r)) r.End();
            // A routine started during this frame takes its next step in the next one.
            if (!r.IsDone && r.StartFrame != clock.FrameCount && Ready(r)) Advance(r);
            if (r.IsDone) holes = true;
        }
        stepping = false;
        if (holes) active.RemoveAll(static r => r.IsDone);
        if (incoming.Count > 0)
        {
            active.AddRange(incoming);
            incoming.Clear();
        }
    }

    // Destroying an object marks each of its components destroyed too, so the owner's own flag tells.
    private static bool OwnerGone(Routine r) => r.Owner is { IsDestroyed: true };

    private bool Ready(Routine r)
    {
        var w = r.Current;
        switch (w.Kind)
        {
            case Wait.WaitKind.Frame:
                return true;
            case Wait.WaitKind.GameSeconds:
                return clock.Time >= r.ResumeAt;
            case Wait.WaitKind.RealSeconds:
                return clock.UnscaledTime >= r.ResumeAt;
            case Wait.WaitKind.Until:
                return Check(r, w.Condition, expect: true);
            case Wait.WaitKind.While:
                return Check(r, w.Condition, expect: false);
            default:
                return true;
        }
    }

    private static bool Check(Routine r, Func<bool>? condition, bool expect)
    {
        if (condition is null) return true;
        try
        {
            return condition() == expect;
        }
        catch (Exception e)
        {
            Guard.Report(e, r.Owner, "routine condition");
            r.End();
            return false;
        }
    }

    // Every way a routine ends passes through here or through Routine.End, so its iterators are always disposed.
    private void Advance(Routine r)
    {
        r.Advancing = true;
        try
        {
            Step(r);
        }
        finally
        {
            r.Advancing = false;
            if (r.IsDone) r.Release();
        }
    }

    private void Step(Routine r)
    {
        while (!r.IsDone)
        {
            var nested = r.Nested;
            var top = nested is { Count: > 0 } ? nested[^1] : r.Body;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Guard.Report(e, r.Owner, "routine");
                r.IsDone = true;
                return;
            }
            if (r.IsDone) return;
            if (!more)
            {
                if (nested is { Count: > 0 })
                {
                    nested.RemoveAt(nested.Count - 1);
                    r.DisposeGuarded(top);
                    continue;
                }
                r.IsDone = true;
                return;
            }
            var w = top.Current;
            if (w.Kind == Wait.WaitKind.Routine && w.Nested is not null)
            {
                (r.Nested ??= new List<IEnumerator<Wait>>(2)).Add(w.Nested);
                continue;
            }
            r.Current = w;
            r.ResumeAt = w.Kind switch
            {
                Wait.WaitKind.GameSeconds => clock.Time + w.Seconds,
                Wait.WaitKind.RealSeconds => clock.UnscaledTime + w.Seconds,
                _ => 0,
            };
            return;
        }
    }

    /// <summary>Ends every routine, disposing its iterators (a runtime being torn down).</summary>
    internal void Clear()
    {
        foreach (var r in active) r.End();
        foreach (var r in incoming) r.End();
        active.Clear();
        incoming.Clear();
    }
}
