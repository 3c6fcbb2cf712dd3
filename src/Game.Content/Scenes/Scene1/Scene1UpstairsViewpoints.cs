using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;
using Greasepaint.Game.World.Puzzles;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What the upper floor's viewpoints do: use-item [item, target] puts the item in the inventory, selects it and
/// uses it on the named object as the interact button does; free-the-soul opens the boarded wall and gives the
/// picture its three offerings; solve-the-column pushes the bricks in the drawn order.
/// </summary>
public static class Scene1UpstairsViewpoints
{
    public static readonly ViewpointAction[] Actions =
    [
        new("use-item", a =>
        {
            a.Expect(2);
            var (item, target) = (a.Item(0), a.Text(1));
            return () => UseItem(item, target);
        }),
        new("free-the-soul", a =>
        {
            a.Expect(0);
            return FreeTheSoul;
        }),
        new("solve-the-column", a =>
        {
            a.Expect(0);
            return SolveTheColumn;
        }),
    ];

    private static void UseItem(int item, string target)
    {
        var inventory = InventoryManager.Instance;
        var use = GameObject.Find(target)?.GetComponent<InteractableObject>();
        if (inventory is null || use is null)
        {
            Log.Warning($"Viewpoint: no inventory or no {target} to use item {item} on.");
            return;
        }
        inventory.CurrentItem.Value = item;
        use.Interact();
    }

    /// <summary>Opens the wall and, once the crying room is there, gives the picture its three offerings.</summary>
    private static void FreeTheSoul()
    {
        UseItem(Scene1Ids.Crowbar, "BoardedWall");
        Engine.Routines.Routines.RunGlobal(OfferWhenLoaded());
    }

    private static IEnumerator<Engine.Routines.Wait> OfferWhenLoaded()
    {
        yield return Engine.Routines.Wait.Until(() => GameObject.FindObjectOfType<PictureOfferings>() is not null);
        var picture = GameObject.FindObjectOfType<PictureOfferings>()!;
        foreach (var item in new[] { Scene1Ids.TeddyBear, Scene1Ids.MusicBox, Scene1Ids.Candle })
        {
            if (InventoryManager.Instance is { } inventory) inventory.CurrentItem.Value = item;
            picture.Interact();
        }
    }

    private static void SolveTheColumn()
    {
        var column = GameObject.FindObjectOfType<BrickColumnFrontKillingRoom>();
        if (column is null) return;
        foreach (var digit in column.passwordString) column.AddToPass(digit - '0');
    }
}
