namespace Greasepaint.Game.Player;

/// <summary>
/// What catches the player: the one the player turns to face. A catcher holds still while the death plays
/// out, so it cannot catch again or walk off.
/// </summary>
public interface IPlayerKiller
{
    void HoldStill();
}
