using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Core;

/// <summary>
/// The Core subsystem's run-wide values in one runtime: the published config and audio manager, the shared play
/// state, the game mode and its speeds, and the sound player. The static members named after them read this.
/// </summary>
internal sealed class CoreRunState
{
    public GameConfig? GameConfig;
    public AudioManager? AudioManager;
    public readonly ObservableValue<PlayerState> PlayerState = new(Core.PlayerState.Normal);
    public readonly ObservableValue<bool> IsPaused = new(false);
    public int ModeGame = StaticIndexOfZerovazav.Baby;
    public Zerovazav Baby = new(1f, 1.8f);
    public Zerovazav Adult = new(2f, 2.4f);
    public Zerovazav Nightmare = new(3f, 5f);
    public Zerovazav Ghost = new(1f, 1.8f);
    public ISoundPlayer SoundPlayer = new EngineSoundPlayer();

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    public static CoreRunState Current => EngineRuntime.Current.State<CoreRunState>();
#pragma warning restore RS0030
}
