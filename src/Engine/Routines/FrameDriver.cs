using System.Collections;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Routines;

/// <summary>
/// The per-frame routine of one behaviour: waits one frame, then calls the callback every frame while the
/// behaviour's object exists, is active and the behaviour is enabled. Allocates nothing per step.
/// </summary>
public sealed class FrameDriver : IEnumerator<Wait>
{
    private readonly Action func;
    private readonly Behaviour scr;
    private bool firstDone;
    private bool done;

    internal FrameDriver(Action func, Behaviour scr)
    {
        this.func = func;
        this.scr = scr;
    }

    public Wait Current => Wait.OneFrame;

    object IEnumerator.Current => Current;

    public bool IsDone => done;

    public bool MoveNext()
    {
        if (done) return false;
        if (!firstDone)
        {
            firstDone = true;
            return true;
        }
        if (scr.IsDestroyed || scr.GameObject.IsDestroyed)
        {
            done = true;
            return false;
        }
        if (scr.GameObject.ActiveInHierarchy && scr.Enabled) func();
        return true;
    }

    /// <summary>Restarting a frame driver is not supported.</summary>
    public void Reset() => throw new NotSupportedException("a frame driver cannot be restarted");

    /// <summary>Releasing it early does nothing.</summary>
    public void Dispose()
    {
    }
}
