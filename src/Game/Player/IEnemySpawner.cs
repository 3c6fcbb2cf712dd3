namespace Greasepaint.Game.Player;

/// <summary>What brings the enemy back when the player is put back after a death.</summary>
public interface IEnemySpawner
{
    /// <summary>Takes the enemy away at once and brings the next one after a pause, away from the player.</summary>
    void GraceAfterDeath();
}
