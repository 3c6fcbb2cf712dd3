using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Whether a saver is replaying, at this moment, what an earlier session of the saved game did (a use restored
/// on a continued game). The state a replay leaves is the same as the first time; what announced the moment
/// then (a scream, an analytics event, a panel, a struggle) stays quiet, because it has already happened.
/// </summary>
public static class SaveReplay
{
    public static bool IsReplaying => SaveReplayState.Current.Depth > 0;

    /// <summary>Marks the start of a replay in the runtime; each start is matched by an <see cref="End"/>.</summary>
    public static void Begin(EngineRuntime runtime) => runtime.State<SaveReplayState>().Depth++;

    public static void End(EngineRuntime runtime) => runtime.State<SaveReplayState>().Depth--;
}

/// <summary>How many replays are running in one runtime (a replayed use may replay another's listeners).</summary>
internal sealed class SaveReplayState
{
    public int Depth;

    // The static IsReplaying has no object of its own to ask: it reads the runtime running this flow.
#pragma warning disable RS0030
    public static SaveReplayState Current => EngineRuntime.Current.State<SaveReplayState>();
#pragma warning restore RS0030
}
