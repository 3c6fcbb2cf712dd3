using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Routines;

/// <summary>The current runtime's routine scheduler, for game code.</summary>
public static class Routines
{
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static RoutineScheduler Scheduler => EngineRuntime.Current.Routines;
#pragma warning restore RS0030

    public static Routine Start(IEnumerator<Wait> body, EngineObject? owner = null) => Scheduler.Start(body, owner);

    /// <summary>Starts on the global runner: it outlives the object that started it.</summary>
    public static Routine RunGlobal(IEnumerator<Wait> body) => Scheduler.RunGlobal(body);

    /// <summary>
    /// Only wraps the body: nothing runs until the result is passed to Start, and the object is
    /// checked before each step.
    /// </summary>
    public static IEnumerator<Wait> CancelWith(IEnumerator<Wait> body, GameObject gameObject) => new CancelWithObject(body, gameObject);

    /// <summary>
    /// Stop on the returned handle cancels the call while it is still waiting.
    /// </summary>
    public static Routine After(float seconds, Action action, EngineObject? owner = null, bool realTime = false) =>
        Scheduler.After(seconds, action, owner, realTime);

    public static Routine Every(float delay, float interval, Action action, EngineObject? owner = null, bool realTime = false) =>
        Scheduler.Every(delay, interval, action, owner, realTime);
}
