using System.Numerics;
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
/// The routes and hand movements the house's tests share, each played through the player's own inputs with the
/// pilot: the kitchen drawer's key, the bedroom door, the painting's digits, a keypad, a carried item used on
/// something, the brick column's bricks.
/// </summary>
public static class NightRoutes
{
    public static readonly Vector3 ByTheKitchenTable = new(-2.6f, 0f, -8f);

    /// <summary>The middle of the object's collider (a hinged door's origin is its hinge edge), else its origin.</summary>
    public static Vector3 FaceOf(string objectName)
    {
        var target = GameObject.Find(objectName) ?? throw new InvalidOperationException($"no object {objectName}");
        return target.GetComponent<Engine.Physics.BoxCollider>()?.WorldBounds.Center ?? target.Transform.Position;
    }

    public static Door DoorNamed(string name) =>
        GameObject.Find(name)?.GetComponent<Door>() ?? throw new InvalidOperationException($"no door {name}");

    /// <summary>From the hall through the kitchen door to the drawer, opened, and its key taken.</summary>
    public static void TakeTheBedroomKey(HeadlessHost host, Scene1Pilot pilot)
    {
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors);
        OpenIfShut(host, pilot, "KitchenDoor");
        pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.InFrontOfDrawer);
        pilot.Aim(Scene1Kitchen.DrawerFront);
        pilot.Press(Key.E);
        host.TickSeconds(0.8f);
        var key = GameObject.Find("BedroomKey") ?? throw new InvalidOperationException("the drawer shows no key");
        pilot.Aim(key.Transform.Position);
        pilot.Press(Key.E);
        host.Tick(2);
        if (key.Alive()) throw new InvalidOperationException("the bedroom key was not taken");
    }

    /// <summary>From the kitchen to the bedroom door, opened with the key chosen from its slot.</summary>
    public static void OpenTheBedroom(HeadlessHost host, Scene1Pilot pilot)
    {
        pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
        pilot.Aim(FaceOf("BedroomDoor") with { Y = 1.2f });
        Select(host, Scene1Ids.BedroomKey);
        pilot.Press(Key.E);
        host.TickSeconds(1.2f);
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
    public static Vector3 StandForFuse(Vector3 fuse)
    {
        var best = Scene1BedroomFinds.FuseSpots[0];
        foreach (var spot in Scene1BedroomFinds.FuseSpots)
            if (Vector3.Distance(spot.at, fuse) < Vector3.Distance(best.at, fuse)) best = spot;
        return best.stand;
    }

    /// <summary>The digit models shown on the painting, read left to right as a player facing it reads them.</summary>
    public static string ReadPaintedDigits()
    {
        var text = "";
        for (var i = 0; i < 4; i++)
        {
            var place = GameObject.Find("CodeDigit" + i) ?? throw new InvalidOperationException("the painting has no digits");
            var shown = -1;
            for (var d = 0; d <= 9; d++)
                if (place.Transform.GetChild(d).GameObject.ActiveInHierarchy) shown = shown < 0 ? d : 99;
            Assert.InRange(shown, 0, 9);
            text += (char)('0' + shown);
        }
        // Read from the room, the first digit stands furthest to the player's left (the larger X, facing south).
        Assert.True(GameObject.Find("CodeDigit0")!.Transform.Position.X > GameObject.Find("CodeDigit3")!.Transform.Position.X);
        return text;
    }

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
        foreach (var c in code) host.TapKey(Key.Digit0 + (c - '0'));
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
    public static readonly string[] BrickOrders = ["012", "021", "102", "120", "201", "210"];
}
