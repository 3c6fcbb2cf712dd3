using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Routines;

/// <summary>A running routine: a handle that tells whether it ended and can stop it.</summary>
public sealed class Routine
{
    internal readonly IEnumerator<Wait> Body;
    internal readonly EngineObject? Owner;
    internal List<IEnumerator<Wait>>? Nested;
    internal Wait Current;
    internal double ResumeAt;
    internal int StartFrame;
    internal bool Advancing;
    private bool released;

    internal Routine(IEnumerator<Wait> body, EngineObject? owner)
    {
        Body = body;
        Owner = owner;
    }

    public bool IsDone { get; internal set; }

    /// <summary>The object whose destruction ends it; none for global routines.</summary>
    public EngineObject? OwnerObject => Owner;

    /// <summary>Ends the routine; it never runs again, and its iterators are disposed so their finally blocks run.</summary>
    public void Stop() => End();

    /// <summary>
    /// Marks the routine done and disposes its iterators, innermost first. A routine ended from inside its own
    /// step is disposed when that step returns: an iterator cannot be disposed while it runs.
    /// </summary>
    internal void End()
    {
        IsDone = true;
        if (!Advancing) Release();
    }

    internal void Release()
    {
        if (released) return;
        released = true;
        if (Nested is { } nested)
        {
            for (var i = nested.Count - 1; i >= 0; i--) DisposeGuarded(nested[i]);
            nested.Clear();
        }
        DisposeGuarded(Body);
    }

    internal void DisposeGuarded(IEnumerator<Wait> iterator)
    {
        try
        {
            iterator.Dispose();
        }
        catch (Exception e)
        {
            Guard.Report(e, Owner, "routine clean-up");
        }
    }
}
