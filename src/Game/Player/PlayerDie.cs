using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Player;

/// <summary>
/// The player's death and lives. This holds the state that others follow (the music, the end screen); the
/// death sequence itself is built on it.
/// </summary>
public class PlayerDie : Behaviour
{
    /// <summary>The last one created.</summary>
    public static PlayerDie? Instance;

    /// <summary>True from the end of the fall until the player is put back.</summary>
    public ObservableValue<bool> isDead = new(false);

    public int playerLives = 3;
    public string guid = Persistence.SaveKeys.NewGuid();

    protected override void OnCreate() => Instance = this;

    internal static void ResetStatics() => Instance = null;
}
