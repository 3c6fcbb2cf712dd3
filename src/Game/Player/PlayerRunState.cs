using System.Numerics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Player;

/// <summary>
/// The Player subsystem's run-wide values in one runtime: the published message line and player death, the
/// shared hiding flag and the touch points. The static members named after them read this.
/// </summary>
internal sealed class PlayerRunState
{
    public TextMessageControl? TextMessageControl;
    public PlayerDie? PlayerDie;
    public HeartHandler? HeartHandler;
    public EndGameCanvas? EndGameCanvas;
    public readonly ObservableValue<bool> Hideable = new(false);
    public readonly List<Vector2> TouchPoints = new();

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    public static PlayerRunState Current => EngineRuntime.Current.State<PlayerRunState>();
#pragma warning restore RS0030
}
