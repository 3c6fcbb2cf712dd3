using Greasepaint.Engine.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.World.Props;

/// <summary>
/// One thing to aim at that takes several items: the interaction goes to the offering whose item is selected
/// and not yet given, so the player offers the teddy bear, the music box and the candle to the picture itself,
/// in any order. Each offering is an <see cref="InteractableObject"/> of its own, so each is used (and
/// remembered) on its own.
/// </summary>
public sealed class PictureOfferings : Behaviour, IInteractable
{
    public List<InteractableObject> offerings = new();

    /// <summary>Localisation key shown when the selected item is none of the wanted ones.</summary>
    public string? messageWhenNothingFits;

    public void Interact()
    {
        var selected = InventoryManager.Instance?.CurrentItem.Value ?? -1;
        foreach (var offering in offerings)
        {
            if (!offering.Alive() || offering.IsUsed.Value || offering.ID != selected) continue;
            offering.Interact();
            return;
        }
        if (!string.IsNullOrEmpty(messageWhenNothingFits)) TextMessageControl.Instance?.SetTextMessage(messageWhenNothingFits);
    }
}
