namespace Greasepaint.Engine.Routines;

/// <summary>What a routine asks for when it yields. A value type, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    internal enum WaitKind : byte
    {
        Frame,
        GameSeconds,
        RealSeconds,
        Until,
        While,
        Routine,
    }

    internal readonly WaitKind Kind;
    internal readonly float Seconds;
    internal readonly Func<bool>? Condition;
    internal readonly IEnumerator<Wait>? Nested;

    private Wait(WaitKind kind, float seconds, Func<bool>? condition = null, IEnumerator<Wait>? nested = null)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
        Nested = nested;
    }

    /// <summary>The wait-one-frame marker: resume at the next frame, whatever the time scale.</summary>
    public static readonly Wait OneFrame = new(WaitKind.Frame, float.NegativeInfinity);

    /// <summary>Resume after this many seconds of game time (stopped while paused).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resume after this many seconds of real time (runs on while paused).</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume at the first frame the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, 0, condition);

    /// <summary>Run another routine to its end, then resume.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Routine, 0, nested: routine);

    /// <summary>True for the wait-one-frame marker.</summary>
    public bool IsOneFrame => Kind == WaitKind.Frame;

    /// <summary>The seconds this wait stands for; negative infinity for one frame.</summary>
    public float Value => Seconds;
}
