using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.World.Power;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Content.Interface;

/// <summary>The HUD's line of carried fuses, shown while the player carries any; rewritten only when the count changes.</summary>
public sealed class FuseCounter : Behaviour
{
    public TextLabel? label;

    /// <summary>The fuses it counts; a counter its level did not wire looks for them by their tag.</summary>
    public InventoryController_Fuse? inventory;

    protected override void OnStart()
    {
        inventory ??= GameObject.FindWithTag(PowerTags.FuseInventory)?.GetComponent<InventoryController_Fuse>();
        inventory?.OnChanged.AddListener(Show);
        Show();
    }

    private void Show()
    {
        if (label is null) return;
        var count = inventory?.inventoryFuses ?? 0;
        label.Enabled = count > 0;
        label.Text = Strings.Get("Fuses") + ": " + count;
    }
}
