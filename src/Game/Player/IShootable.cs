namespace Greasepaint.Game.Player;

/// <summary>Something a shot from the gun brings down (the clown sets its isDie).</summary>
public interface IShootable
{
    void OnShot();
}
