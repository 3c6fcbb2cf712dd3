/*
 * Timers as hand-written iterators that the routine scheduler drives. The first MoveNext only
 * hands out the delay as Current; the action runs in a later one, when that wait is over. The
 * one-shot then ends, while the repeating one hands out another wait.
 */
using System.Collections;

namespace Greasepaint.Engine.Routines;

/// <summary>A one-shot timer as a routine: waits once, calls once.</summary>
internal sealed class DelayedCall(float seconds, Action action, bool realTime) : IEnumerator<Wait>
{
    private int step;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        // The step advances before the action runs, so an action that throws is not called again.
        switch (step++)
        {
            case 0:
                Current = realTime ? Wait.ForRealSeconds(seconds) : Wait.ForSeconds(seconds);
                return true;
            case 1:
                action();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
    }
}

/// <summary>A repeating timer as a routine: first after the delay, then at every interval.</summary>
internal sealed class RepeatingCall(float delay, float interval, Action action, bool realTime) : IEnumerator<Wait>
{
    private bool first = true;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (first)
        {
            first = false;
            Current = realTime ? Wait.ForRealSeconds(delay) : Wait.ForSeconds(delay);
            return true;
        }
        action();
        // A zero or negative interval calls the action once per scheduler step.
        var next = interval > 0 ? interval : 0;
        // Counted from the clock at this call, not the previous due time: with interval 1, a call
        // at 1.1 is next due at 2.1.
        Current = realTime ? Wait.ForRealSeconds(next) : Wait.ForSeconds(next);
        return true;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
    }
}
