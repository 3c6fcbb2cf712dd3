using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Routines;

/// <summary>Helpers for per-frame work that goes through the frame driver rather than the frame hook.</summary>
public static class Ulti
{
    /// <summary>A new frame driver for the behaviour's callback; it has not made its first step.</summary>
    public static IEnumerator<Wait> _EmulateUpdate(Action func, Behaviour scr) => new FrameDriver(func, scr);

    /// <summary>
    /// The start-up convention: wrap the behaviour's frame driver in a cancel-with-object wrapper bound to its
    /// own object and start it in the object's runtime. Call it from the behaviour's start hook; the routine it
    /// returns can stop the driver.
    /// </summary>
    public static Routine StartFrameDriver(Behaviour scr, Action myUpdate) =>
        scr.Runtime.Routines.Start(new CancelWithObject(_EmulateUpdate(myUpdate, scr), scr.GameObject), scr);
}
