using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Player;

/// <summary>
/// The player's death and lives. This holds the state that others follow (the music, the end screen); the
/// death sequence itself is built on it.
/// </summary>
public class PlayerDie : Behaviour
{
    /// <summary>The last one created, until it is destroyed.</summary>
    public static PlayerDie? Instance
    {
        get => PlayerRunState.Current.PlayerDie;
        set => PlayerRunState.Current.PlayerDie = value;
    }

    /// <summary>True from the end of the fall until the player is put back.</summary>
    public ObservableValue<bool> isDead = new(false);

    public int playerLives = 3;
    public string guid = Persistence.SaveKeys.NewGuid();

    protected override void OnCreate() => Runtime.State<PlayerRunState>().PlayerDie = this;

    protected override void OnDestroy()
    {
        var state = Runtime.State<PlayerRunState>();
        if (state.PlayerDie == this) state.PlayerDie = null;
    }
}
