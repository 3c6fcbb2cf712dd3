namespace Greasepaint.Game.World;

/// <summary>What the interact button calls on the object under the player's view.</summary>
public interface IInteractable
{
    void Interact();
}
