using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.World;

/// <summary>A world object the player uses, with the selected item when it needs one.</summary>
public class InteractableObject : ItemBase, IInteractable
{
    public enum DestroyCollider
    {
        None = 0,
        Yes = 1,
    }

    /// <summary>Localisation key shown when the needed item is not the selected one.</summary>
    public string? localizeMessageWhenLock;

    public SceneEvent OnUse = new();
    public SceneEvent OnLocked = new();

    /// <summary>Localisation key shown after a use that needed no item.</summary>
    public string TextMessageOnSuccess = "";

    /// <summary>True from the first use on; never reset.</summary>
    public ObservableValue<bool> IsUsed = new(false);

    public DestroyCollider destroyCollider = DestroyCollider.None;

    /// <summary>The status check: use when the needed item is selected (or none is needed), else refuse.</summary>
    public void Interact()
    {
        if (ID >= 0)
        {
            var selected = InventoryManager.Instance?.CurrentItem.Value ?? -1;
            if (ID == selected)
            {
                Use();
                return;
            }
            ShowMessage(localizeMessageWhenLock);
            OnLocked.Invoke();
            return;
        }
        Use();
        ShowMessage(TextMessageOnSuccess);
    }

    /// <summary>The successful use, without any check.</summary>
    public override void Use()
    {
        // The item leaves the inventory and its target is recorded used in one write of the saved game.
        using var together = Stores.Save.Together();
        base.Use();
        _Use();
    }

    /// <summary>The effects of a use without touching the inventory; also replayed to restore a used object.</summary>
    public void _Use()
    {
        if (destroyCollider == DestroyCollider.Yes && GetComponent<Collider>() is { } collider) GameObject.Destroy(collider);
        if (onUseSound is not null) AudioManager.Instance?.PlaySFXWithAudioClip(onUseSound);
        OnUse.Invoke();
        IsUsed.Value = true;
    }

    private static void ShowMessage(string? key)
    {
        if (!string.IsNullOrEmpty(key)) TextMessageControl.Instance?.SetTextMessage(key);
    }
}
