using System.Numerics;
using Greasepaint.Content.Autoplay;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Puzzles;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The routes and hand movements the house's tests share, each played through the player's own inputs: the
/// kitchen drawer's key and the bedroom door (the built-in player's own routes, played here to their end), the
/// painting's digits, a keypad, a carried item used on something, the brick column's bricks with the pilot.
/// </summary>
public static class NightRoutes
{
    public static readonly Vector3 ByTheKitchenTable = HouseWays.ByTheKitchenTable;

    /// <summary>The middle of the object's collider (a hinged door's origin is its hinge edge), else its origin.</summary>
    public static Vector3 FaceOf(string objectName) =>
        AutoplayLegs.FaceOf(GameObject.Find(objectName) ?? throw new InvalidOperationException($"no object {objectName}"));

    /// <summary>Plays one of the built-in player's routines to its end, a frame at a time, as the program would.</summary>
    public static void Play(HeadlessHost host, Func<AutoplayMoves, IEnumerable<object?>> routine)
    {
        var script = new PlayScript();
        script.Start(routine(AutoplayMoves.For(host.Runtime)));
        for (var frames = 0; script.Advance(); frames++)
        {
            if (frames > 60 * 120) throw new InvalidOperationException("the routine did not end in two minutes");
            host.Tick();
        }
    }

    public static Door DoorNamed(string name) =>
        GameObject.Find(name)?.GetComponent<Door>() ?? throw new InvalidOperationException($"no door {name}");

    /// <summary>From wherever the player stands to the kitchen drawer, opened, and its key taken.</summary>
    public static void TakeTheBedroomKey(HeadlessHost host)
    {
        Play(host, HouseSteps.TakeTheBedroomKey);
        if (GameObject.Find("BedroomKey") is { } key && key.Alive() && key.ActiveInHierarchy) throw new InvalidOperationException("the bedroom key was not taken");
    }

    /// <summary>From wherever the player stands to the bedroom door, opened with the key chosen from its slot.</summary>
    public static void OpenTheBedroom(HeadlessHost host)
    {
        Play(host, HouseSteps.OpenTheBedroom);
        if (!DoorNamed("BedroomDoor").isOpen) throw new InvalidOperationException("the bedroom key did not open the bedroom door");
    }

    /// <summary>Aims at a door's middle and opens it with E, unless it stands open already.</summary>
    public static void OpenIfShut(HeadlessHost host, Scene1Pilot pilot, string doorName)
    {
        if (DoorNamed(doorName).isOpen) return;
        pilot.Aim(FaceOf(doorName) with { Y = 1.2f });
        pilot.Press(Key.E);
        host.TickSeconds(1.2f);
        if (!DoorNamed(doorName).isOpen) throw new InvalidOperationException($"the {doorName} did not open from {pilot.Position}");
    }

    /// <summary>Where a player stands to reach the fuse at the point: the nearest of the bedroom's fuse places.</summary>
    public static Vector3 StandForFuse(Vector3 fuse) => HouseSteps.StandForFuse(fuse);

    /// <summary>The digit models shown on the painting, read left to right as a player facing it reads them.</summary>
    public static string ReadPaintedDigits() => SceneReadings.PaintedDigits();

    /// <summary>Closes an advert card that came up over the game with Esc, as the player does on seeing it.</summary>
    public static void CloseAnyCard(HeadlessHost host)
    {
        for (var i = 0; i < 3 && Engine.Ads.AdCard.HoldsKeys(host.Runtime); i++) host.TapKey(Key.Escape);
        host.Tick();
    }

    /// <summary>Opens the keypad with E, types the code on the keyboard and checks it with Enter.</summary>
    public static void TypeCode(HeadlessHost host, Scene1Pilot pilot, GameObject pad, string code)
    {
        pilot.Aim(pad.Transform.Position);
        CloseAnyCard(host);
        pilot.Press(Key.E);
        Assert.True(pad.GetComponent<CanvasInteract>()!.IsOpen, $"the keypad {pad.Name} did not open from {pilot.Position}");
        foreach (var c in code) host.TapKey(Key.Digit0 + (c - '0'), c);
        var typed = pad.GetComponent<KeyPadController>()!.codeText!.Text;
        Assert.True(typed == code, $"typing {code} on the keypad {pad.Name} shows {typed}");
        host.TapKey(Key.Enter);
    }

    /// <summary>Selects a carried item with its slot key, as the player does.</summary>
    public static void Select(HeadlessHost host, int item)
    {
        var inventory = InventoryManager.Instance!;
        var slot = inventory.currentItemList.IndexOf(item);
        Assert.True(slot >= 0, $"item {item} is not carried");
        host.TapKey(Key.Digit1 + slot);
        host.Tick();
        Assert.Equal(item, inventory.CurrentItem.Value);
    }

    /// <summary>Selects the item, aims at the target and uses it there with E.</summary>
    public static void UseOn(HeadlessHost host, Scene1Pilot pilot, Vector3 target, int item)
    {
        Select(host, item);
        pilot.Aim(target);
        var looked = GameObject.FindObjectOfType<PlayerInteract>()!.interactObject.Value;
        Assert.True(looked is not null, $"nothing to use at {target} from {pilot.Position}");
        pilot.Press(Key.E);
    }

    /// <summary>Pushes the column's bricks in the order given (brick ids as digits), aiming at each.</summary>
    public static void Push(HeadlessHost host, Scene1Pilot pilot, MoveableBrick[] bricks, string order)
    {
        foreach (var c in order)
        {
            var brick = Array.Find(bricks, b => b.ID == c - '0')!;
            pilot.Aim(brick.Transform.Position);
            var target = GameObject.FindObjectOfType<PlayerInteract>()!.interactObject.Value;
            Assert.True(target == brick.GameObject, $"aiming at brick {brick.ID} finds {target?.Name ?? "nothing"} from {pilot.Position}");
            pilot.Press(Key.E);
            host.Tick(20);
        }
    }

    /// <summary>Every order the three bricks can be pushed in.</summary>
    public static readonly string[] BrickOrders = UpstairsSteps.BrickOrders;
}
