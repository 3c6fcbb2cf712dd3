using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// The hand movements the night's steps share, each through the player's own inputs: taking what is aimed at,
/// choosing a carried item by its slot, using it on something, typing a code on a keypad; and where an item is.
/// </summary>
public sealed class AutoplayMoves
{
    public AutoplayMoves(EngineRuntime runtime, AutoplayHand hand, AutoplayLegs legs)
    {
        Runtime = runtime;
        Hand = hand;
        Legs = legs;
    }

    /// <summary>A hand, legs and moves for the level now loaded (the house's ways, or the cellar's).</summary>
    public static AutoplayMoves For(EngineRuntime runtime)
    {
        var hand = new AutoplayHand(runtime);
        var legs = new AutoplayLegs(runtime, hand)
        {
            Ways = runtime.Scenes.ActiveSceneName == Scenes.Basement.BasementBuilder.Name ? CellarWays.Build() : HouseWays.Build(),
        };
        if (!hand.FindPlayer()) throw new InvalidOperationException("the level has no player");
        return new AutoplayMoves(runtime, hand, legs);
    }

    public EngineRuntime Runtime { get; }

    public AutoplayHand Hand { get; }

    public AutoplayLegs Legs { get; }

    public StoryItemPlace PlaceOf(int item) => Scene1StoryItems.Ledger.PlaceOf(Runtime, Scene1StoryItems.Ledger.Items[item]);

    /// <summary>Carried or already used up: taken at some time.</summary>
    public bool Taken(int item) => (PlaceOf(item) & (StoryItemPlace.Carried | StoryItemPlace.Used)) != 0;

    public bool Used(int item) => PlaceOf(item).HasFlag(StoryItemPlace.Used);

    public static bool Carried(int item) => InventoryManager.Instance?.currentItemList.Contains(item) == true;

    /// <summary>What the aim dot is on now: the thing the interact action would work on.</summary>
    public static GameObject? Aimed() => GameObject.FindObjectOfType<PlayerInteract>()?.interactObject.Value;

    /// <summary>Looks at the point and presses interact.</summary>
    public IEnumerable<object?> Interact(Vector3 at, int settleFrames = 2)
    {
        foreach (var f in Hand.Aim(at)) yield return f;
        foreach (var f in Hand.Tap(PlayerActions.Interact)) yield return f;
        foreach (var f in Hand.Frames(settleFrames)) yield return f;
    }

    /// <summary>Takes the item lying at the point, aimed at from where the player stands.</summary>
    public IEnumerable<object?> Take(GameObject item)
    {
        foreach (var f in Interact(item.Transform.Position)) yield return f;
        if (item.Alive() && item.ActiveInHierarchy) throw new InvalidOperationException($"the {item.Name} was not taken from {Hand.Position}");
    }

    /// <summary>Selects a carried item with its slot's action, as the player does.</summary>
    public IEnumerable<object?> Select(int item)
    {
        var inventory = InventoryManager.Instance ?? throw new InvalidOperationException("no inventory");
        var slot = inventory.currentItemList.IndexOf(item);
        if (slot < 0) throw new InvalidOperationException($"item {item} is not carried");
        if (inventory.CurrentItem.Value == item) yield break;
        foreach (var f in Hand.Tap(PlayerActions.Slots[slot])) yield return f;
        yield return null;
        if (inventory.CurrentItem.Value != item) throw new InvalidOperationException($"the slot {slot + 1} did not choose item {item}");
    }

    /// <summary>Selects the item, aims at the target and uses it there.</summary>
    public IEnumerable<object?> UseOn(Vector3 target, int item)
    {
        foreach (var f in Select(item)) yield return f;
        foreach (var f in Hand.Aim(target)) yield return f;
        if (Aimed() is null) throw new InvalidOperationException($"nothing to use item {item} on at {target} from {Hand.Position}");
        foreach (var f in Hand.Tap(PlayerActions.Interact)) yield return f;
        yield return null;
    }

    /// <summary>Opens the keypad with interact, types the code's digits and checks it with the text's Enter.</summary>
    public IEnumerable<object?> TypeCode(GameObject pad, string code)
    {
        foreach (var f in CloseAnyCard()) yield return f;
        foreach (var f in Interact(pad.Transform.Position, 1)) yield return f;
        if (pad.GetComponent<CanvasInteract>() is not { IsOpen: true }) throw new InvalidOperationException($"the keypad {pad.Name} did not open from {Hand.Position}");
        var typed = pad.GetComponent<KeyPadController>()?.codeText;
        // A code half typed before stays in the display: cleared first.
        for (var i = 0; i < 8 && typed is not null && typed.Text.Length > 0; i++)
            foreach (var f in Hand.Tap(PlayerActions.TextErase)) yield return f;
        foreach (var c in code)
            foreach (var f in Hand.Type(c)) yield return f;
        foreach (var f in Hand.Tap(PlayerActions.TextSubmit)) yield return f;
    }

    /// <summary>Closes an advert card that came up over the game with the pause key, as the player does on seeing it.</summary>
    public IEnumerable<object?> CloseAnyCard()
    {
        for (var i = 0; i < 3 && Engine.Ads.AdCard.HoldsKeys(Runtime); i++)
            foreach (var f in Hand.Tap(PlayerActions.Pause)) yield return f;
    }
}
