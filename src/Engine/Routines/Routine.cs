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

    internal Routine(IEnumerator<Wait> body, EngineObject? owner)
    {
        Body = body;
        Owner = owner;
    }

    public bool IsDone { get; internal set; }

    /// <summary>The object whose destruction ends it; none for global routines.</summary>
    public EngineObject? OwnerObject => Owner;

    /// <summary>Ends the routine; it never runs again.</summary>
    public void Stop() => IsDone = true;
}
