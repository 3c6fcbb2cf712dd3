using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Inventory;

/// <summary>
/// One slot of the inventory panel: an icon button for one carried item that removes itself when that item is
/// used up. The two panel variants differ only in what a tap does besides selecting.
/// </summary>
public abstract class InventorySlot : Behaviour
{
    public Image? imageComponent;
    public Button? button;
    public int id;

    public int Id
    {
        get => id;
        set => id = value;
    }

    protected override void OnCreate()
    {
        imageComponent ??= GetComponent<Image>();
        button = GetComponent<Button>();
        // A copied slot already carries its tap, rebound from the template; never add it twice.
        button?.OnClick.RemoveListener(Tap);
        button?.OnClick.AddListener(Tap);
    }

    protected override void OnStart()
    {
        InventoryManager.Instance?.RemovedItem.Subscribe(this, Destroy);
    }

    public abstract void ChangeCurrentItem(int id);

    public void SetImage(Texture? sprite)
    {
        if (imageComponent is not null) imageComponent.Picture = sprite;
    }

    /// <summary>Removes the slot when <paramref name="x"/> is its item.</summary>
    public void Destroy(int x)
    {
        if (x >= 0 && x == id) GameObject.Destroy(GameObject);
    }

    private void Tap() => ChangeCurrentItem(id);
}
