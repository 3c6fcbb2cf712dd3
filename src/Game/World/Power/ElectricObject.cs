using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.World.Power;

/// <summary>
/// Something that needs the house's power: each use switches its targets on or off; while the box is dead it
/// only says so, and it may also need an inventory item, which a use then takes.
/// </summary>
public class ElectricObject : Behaviour, IInteractable
{
    public bool isOn;

    /// <summary>Localisation key shown while there is no power.</summary>
    public string? textMessage;

    /// <summary>Localisation key shown when the needed item is not the selected one.</summary>
    public string? textMessage2;

    public int ID = -1;
    public GameObject[] tartgetObject = [];
    public FuseController? fuseController;

    protected sealed override void OnStart() => StartUp();

    /// <summary>Finds the box and sets every target to the starting state.</summary>
    protected virtual void StartUp()
    {
        // Set by the builder where it holds both; a scene that leaves it unset finds it in the scene.
        fuseController ??= GameObject.FindObjectOfType<FuseController>(true);
        for (var i = 0; i < tartgetObject.Length; i++)
            if (tartgetObject[i].Alive()) tartgetObject[i].SetActive(isOn);
    }

    public void Interact()
    {
        if (fuseController is null || !fuseController.isHaveElectric.Value)
        {
            Show(textMessage);
            return;
        }
        if (ID < 0)
        {
            if (tartgetObject.Length > 0) SwitchOnOff();
            return;
        }
        if (InventoryManager.Instance is { } inventory && inventory.CurrentItem.Value == ID)
        {
            if (tartgetObject.Length == 0) return;
            using var together = Stores.Save.Together();
            SwitchOnOff();
            inventory.RemovedItem.Value = ID;
            return;
        }
        Show(textMessage2);
    }

    /// <summary>Toggles the targets without any check.</summary>
    public virtual void SwitchOnOff()
    {
        for (var i = 0; i < tartgetObject.Length; i++)
            if (tartgetObject[i].Alive()) tartgetObject[i].SetActive(!isOn);
        isOn = !isOn;
    }

    private static void Show(string? key)
    {
        if (!string.IsNullOrEmpty(key)) TextMessageControl.Instance?.SetTextMessage(key);
    }
}
