namespace Greasepaint.Game.Player;

/// <summary>What puts the enemy back at a spawn point when the player is put back after a death.</summary>
public interface IEnemySpawner
{
    void SpawnPrefabClown();
}
