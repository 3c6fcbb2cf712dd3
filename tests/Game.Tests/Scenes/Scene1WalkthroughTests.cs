using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

public sealed class Scene1WalkthroughTests : Scene1TestBase
{
    private const string LockedMessage = "The door is locked";

    private static string MessageLine() => TextMessageControl.Instance?.messageTextItem?.Text ?? "";

    private static Vector3 At(Vector3 floorPoint, float height) => floorPoint with { Y = height };

    [Fact]
    public void The_bedroom_key_from_the_kitchen_drawer_opens_the_bedroom_and_the_save_file_remembers_it()
    {
        LoadLevel();
        var pilot = new Scene1Pilot(Host);
        var bedroomDoor = DoorNamed("BedroomDoor");
        var frontDoor = DoorNamed("FrontDoor");
        Assert.True(frontDoor.isOpen);

        // Into the hall: the front door shuts behind the player.
        pilot.FollowRoute(Scene1Layout.HallCentre);
        Host.TickSeconds(1.5f);
        Assert.False(frontDoor.isOpen);

        // The bedroom door refuses without its key.
        pilot.FollowRoute(Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
        pilot.Aim(At(NightRoutes.FaceOf("BedroomDoor"), 1.2f));
        pilot.Press(Key.E);
        Assert.Equal(LockedMessage, MessageLine());
        Assert.False(bedroomDoor.isOpen);
        Assert.False(Stores.Save.KeyExists(Scene1Guids.BedroomDoor));

        // The kitchen door slides open by hand.
        pilot.Aim(At(NightRoutes.FaceOf("KitchenDoor"), 1.2f));
        pilot.Press(Key.E);
        Host.TickSeconds(1.2f);
        Assert.True(DoorNamed("KitchenDoor").isOpen);

        // The drawer opens and shows the key; the key is taken.
        pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.InFrontOfDrawer);
        pilot.Aim(Scene1Kitchen.DrawerFront);
        pilot.Press(Key.E);
        Host.TickSeconds(0.8f);
        var key = GameObject.Find("BedroomKey") ?? throw new InvalidOperationException("the key is gone before it was taken");
        pilot.Aim(key.Transform.Position);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.False(key.Alive());
        Assert.Contains(Scene1Ids.BedroomKey, InventoryManager.Instance!.currentItemList);

        // Back to the bedroom door, the key selected from the first slot: the door opens.
        pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
        pilot.Aim(At(NightRoutes.FaceOf("BedroomDoor"), 1.2f));
        pilot.Press(Key.Digit1);
        Assert.Equal(Scene1Ids.BedroomKey, InventoryManager.Instance!.CurrentItem.Value);
        pilot.Press(Key.E);
        Host.TickSeconds(1.2f);

        Assert.True(bedroomDoor.isOpen);
        Assert.Equal(-1, bedroomDoor.ID);
        Assert.DoesNotContain(Scene1Ids.BedroomKey, InventoryManager.Instance!.currentItemList);
        // Read back from the file itself, not from the store the game wrote through.
        var reread = new SaveStore(Stores.Save.FilePath);
        Assert.True(reread.KeyExists(Scene1Guids.BedroomDoor));
        Assert.True(reread.Load<bool>(Scene1Guids.BedroomDoor));
    }

    [Fact]
    public void The_level_builds_and_runs_without_errors_and_its_saving_objects_have_fixed_distinct_keys()
    {
        LoadLevel();
        Host.Tick(30);
        var errors = new List<string>();
        foreach (var line in Log.Lines)
            if (line.Level == LogLevel.Error) errors.Add(line.Text);
        Assert.Empty(errors);

        var first = SaveKeys();
        Assert.NotEmpty(first);
        Assert.Equal(first.Count, first.Distinct().Count());
        foreach (var key in first) Assert.True(Guid.TryParse(key, out _), $"'{key}' is not a GUID text");

        // Built again, every object has the same key: none is left with the fresh one made at construction.
        Host.Load(Scene1Builder.Name);
        Host.Tick();
        Assert.Equal(first.Order(), SaveKeys().Order());
    }

    [Fact]
    public void The_stairwell_door_opens_for_the_clown_walking_into_it_and_shuts_again()
    {
        LoadLevel();
        var door = DoorNamed("StairwellDoor");
        var clown = new GameObject("ClownStandIn") { Tag = Scene1Ids.ClownTag };
        clown.Transform.Position = new Vector3(0f, 0.05f, -12.5f);
        var body = clown.AddComponent<Greasepaint.Engine.Physics.CharacterController>();
        body.Center = new Vector3(0, 0.9f, 0);
        Host.Tick();

        for (var i = 0; i < 120 && !door.isOpen; i++)
        {
            body.Move(new Vector3(0, 0, -0.03f));
            Host.Tick();
        }
        Assert.True(door.isOpen);
        Host.TickSeconds(Door.AutoCloseSeconds + door.LerpDuration + 0.2f);
        Assert.False(door.isOpen);
    }

    /// <summary>The save-file key of every object in the level whose behaviour carries one.</summary>
    private static List<string> SaveKeys()
    {
        var keys = new List<string>();
        foreach (var behaviour in GameObject.FindObjectsOfType<Behaviour>(includeInactive: true))
        {
            // The hearts read the player's lives key and write nothing of their own.
            if (behaviour is Greasepaint.Game.Player.HeartHandler) continue;
            var field = behaviour.GetType().GetField("guid");
            if (field?.FieldType == typeof(string) && field.GetValue(behaviour) is string key) keys.Add(key);
        }
        return keys;
    }
}
