using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.Player;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.World;

/// <summary>A world object the player takes: it may grant an inventory item, and usually leaves the scene.</summary>
public class PickableObject : Behaviour, IInteractable
{
    public enum Option
    {
        None = 0,
        Destroy = 1,
    }

    public SceneEvent OnPick = new();

    /// <summary>Callbacks added by code at run time (savers), run after <see cref="OnPick"/>.</summary>
    public List<Action> OnPick2 = new();

    /// <summary>Localisation key shown after the pick-up.</summary>
    public string? textMessage;

    /// <summary>The inventory item granted; negative grants none.</summary>
    public int ID = -1;

    /// <summary>The sound effect of every pick-up; the same for all objects.</summary>
    public readonly string sfxPickUp = "PickupSFX";

    /// <summary>The layer the object moves to when its scene starts.</summary>
    public int layerNumber = InteractionLayers.Interaction;

    public Option OnPickBehavior = Option.Destroy;

    protected override void OnStart() => InteractionLayers.MoveTo(GameObject, layerNumber);

    public void Interact() => OnPickUp();

    /// <summary>The pick-up, without any check.</summary>
    public virtual void OnPickUp()
    {
        // The item joins the inventory and leaves its place in one write of the saved game: a stop at any moment
        // finds it in one of the two, never in both or neither.
        using var together = Stores.Save.Together();
        if (ID >= 0 && InventoryManager.Instance is { } inventory) inventory.CurrentItem.Value = ID;
        AudioManager.Instance?.PlaySFX(sfxPickUp);
        OnPick.Invoke();
        for (var i = 0; i < OnPick2.Count; i++)
        {
            try
            {
                OnPick2[i]();
            }
            catch (Exception e)
            {
                Log.Error($"{Name}: a pick-up callback failed: {e.Message}");
            }
        }
        if (GetComponent<Item>() is { } item) Guidance.CanvasGuideManager.Tell(item.ItemId);
        if (GetComponent<AnalyticEventItem>() is { } analytics) analytics.OnSendEventKey();
        if (!string.IsNullOrEmpty(textMessage)) TextMessageControl.Instance?.SetTextMessage(textMessage);
        if (OnPickBehavior != Option.Destroy) return;
        // The saved game remembers that the item left its place, so it stays gone.
        GetComponent<SaveAndLoadPositionItem>()?.SaveFile(true);
        GameObject.Destroy(GameObject);
    }
}
