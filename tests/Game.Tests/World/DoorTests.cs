using System.Numerics;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.World;

public sealed class DoorTests : GameTestBase
{
    private const string DoorKey = "door-guid-1";
    private WorldScene world = null!;
    private int locked;
    private int opened;
    private int completed;

    private Door BuildDoor(int id, Door.DoorActionType type = Door.DoorActionType.LerpRotation, string scene = "level")
    {
        Door? door = null;
        LoadScene(_ =>
        {
            world = WorldScene.Build();
            var go = new GameObject("Door");
            go.AddComponent<BoxCollider>();
            door = go.AddComponent<Door>();
            door.guid = DoorKey;
            door.ID = id;
            door._DoorActionType = type;
            door.ToRotation = new Vector3(0, 90, 0);
            door.ToPosition = new Vector3(1, 0, 0);
            door.LockedSound = new AudioClip("locked", new float[4410], 44100);
            door.OnLocked.AddListener(() => locked++);
            door.OnOpen.AddListener(() => opened++);
            door.OnOpenComplete.AddListener(() => completed++);
        }, scene);
        Tick();
        return door!;
    }

    [Fact]
    public void Without_its_key_the_door_refuses_with_sound_message_and_event()
    {
        var door = BuildDoor(id: 2);
        world.Inventory.ChangeCurrentItem(7);

        door.Interact();

        Assert.False(door.isOpen);
        Assert.Equal(2, door.ID);
        Assert.Equal(1, locked);
        Assert.True(door.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("The door is locked", world.MessageText.Text);
        Assert.False(Stores.Save.KeyExists(DoorKey));
    }

    [Fact]
    public void With_its_key_the_door_opens_saves_its_unlock_and_takes_the_key()
    {
        var door = BuildDoor(id: 2);
        world.Inventory.ChangeCurrentItem(5);
        world.Inventory.ChangeCurrentItem(2);

        door.Interact();

        Assert.True(door.isOpen);
        Assert.Equal(-1, door.ID);
        Assert.Equal([5], world.Inventory.CurrentItemList);
        Assert.Equal(2, world.Inventory.CurrentItem.Value);
        Assert.True(Stores.Save.Load<bool>(DoorKey));

        TickSeconds(1.1f);
        door.Interact();
        Assert.False(door.isOpen);
    }

    [Fact]
    public void A_saved_unlock_is_restored_when_the_level_starts_again()
    {
        var door = BuildDoor(id: 2);
        world.Inventory.ChangeCurrentItem(2);
        door.Interact();

        var reloaded = BuildDoor(id: 2, scene: "level again");

        Assert.False(reloaded.isOpen);
        Assert.Equal(-1, reloaded.ID);
        reloaded.Interact();
        Assert.True(reloaded.isOpen);
    }

    [Fact]
    public void A_saved_value_of_another_type_reads_as_absent_and_is_logged()
    {
        Stores.Save.Save(DoorKey, 7);

        var door = BuildDoor(id: 2);

        Assert.Equal(2, door.ID);
        Assert.True(Log.Contains(DoorKey));
    }

    // Interact in each state of the table: closed locked (wrong / right key), closed unlocked, opening,
    // open, closing (locked door still refuses or takes its key).
    [Theory]
    [InlineData(-1, 7, 0, true, -1, 0)]      // closed, unlocked: opens
    [InlineData(2, 7, 0, false, 2, 1)]       // closed, locked, wrong item: refuses
    [InlineData(2, 2, 0, true, -1, 0)]       // closed, locked, right key: opens
    [InlineData(-1, 7, 1, true, -1, 0)]      // opening: nothing happens
    [InlineData(-1, 7, 2, false, -1, 0)]     // open: closes
    [InlineData(2, 7, 3, false, 2, 1)]       // closing, locked: still refuses
    [InlineData(2, 2, 3, false, -1, 0)]      // closing, right key: key taken, door keeps closing
    public void Interact_follows_the_state_table(int id, int selected, int state, bool openAfter, int idAfter, int lockedAfter)
    {
        var door = BuildDoor(id: -1);
        world.Inventory.ChangeCurrentItem(selected);
        if (state >= 1) door.Interact();          // opening
        if (state >= 2) TickSeconds(1.1f);        // open
        if (state >= 3) { door.Interact(); Tick(2); } // closing
        door.ID = id;
        var rotationBefore = door.Transform.LocalRotation;

        door.Interact();
        Tick();

        Assert.Equal(openAfter, door.isOpen);
        Assert.Equal(idAfter, door.ID);
        Assert.Equal(lockedAfter, locked);
        if (state is 1 or 3) Assert.True(door.inCorutine);
        if (state == 1) Assert.NotEqual(rotationBefore, door.Transform.LocalRotation);
    }

    [Fact]
    public void Position_and_rotation_move_together_and_finish_on_the_same_frame()
    {
        var door = BuildDoor(id: -1, Door.DoorActionType.LerpPositionRotation);
        var collider = door.GetComponent<BoxCollider>()!;

        door.Interact();
        Assert.False(collider.Enabled);
        Tick(30);
        Assert.True(door.inCorutine);
        Assert.InRange(door.Transform.LocalPosition.X, 0.3f, 0.7f);
        TickSeconds(1f);

        Assert.False(door.inCorutine);
        Assert.True(collider.Enabled);
        Assert.True(door.Transform.LocalPosition.X > 0.95f);
        Assert.Equal(1, completed);
        Assert.Equal(1, opened);
    }

    // Its scene listeners animate it; the door keeps its collider so that the view ray finds it to use it again.
    [Fact]
    public void An_animation_door_flips_at_once_and_keeps_its_collider()
    {
        var door = BuildDoor(id: -1, Door.DoorActionType.Animation);
        var collider = door.GetComponent<BoxCollider>()!;

        door.Interact();
        Assert.True(door.isOpen);
        Assert.True(collider.Enabled);
        door.Interact();
        Tick();

        Assert.False(door.isOpen);
        Assert.True(collider.Enabled);
        Assert.Equal(0, completed);
    }

    // A body walks into the door's trigger volume: only a body with the door's target tag opens it, whatever
    // the key, and the door shuts again three seconds later without using or saving anything.
    [Theory]
    [InlineData("Enemy", "Enemy", true)]
    [InlineData("Player", "Enemy", false)]
    [InlineData("Enemy", "", false)]
    public void A_tagged_body_opens_even_a_locked_door_which_shuts_three_seconds_later(
        string bodyTag, string tagTarget, bool opens)
    {
        var door = BuildDoor(id: 2);
        door.tagTarget = tagTarget;
        var volume = door.GameObject.AddComponent<SphereCollider>();
        volume.Radius = 1.5f;
        volume.IsTrigger = true;
        var body = new GameObject("Body") { Tag = bodyTag };
        body.Transform.Position = new Vector3(6, 0, 0);
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        world.Inventory.ChangeCurrentItem(2);
        Tick();

        body.Transform.Position = new Vector3(1, 0, 0);
        Tick(2);
        Assert.Equal(opens, door.isOpen);
        Assert.Equal(opens ? 1 : 0, opened);

        TickSeconds(2.5f);
        Assert.Equal(opens, door.isOpen);
        TickSeconds(0.6f);
        Assert.False(door.isOpen);

        Assert.Equal(2, door.ID);
        Assert.Equal([2], world.Inventory.CurrentItemList);
        Assert.False(Stores.Save.KeyExists(DoorKey));
        Assert.Equal(0, locked);
    }

    // The body's delayed close belongs to the opening it made: once the player has shut and opened the door
    // again, the door is the player's and stays open.
    [Fact]
    public void A_door_the_player_opened_again_is_not_shut_by_the_body_that_opened_it_before()
    {
        var door = BuildDoor(id: -1);
        door.tagTarget = "Enemy";
        // Quick enough that the player's close and open are both over when the body's close comes due.
        door.LerpDuration = 0.5f;
        var volume = door.GameObject.AddComponent<SphereCollider>();
        volume.Radius = 1.5f;
        volume.IsTrigger = true;
        var body = new GameObject("Body") { Tag = "Enemy" };
        body.Transform.Position = new Vector3(6, 0, 0);
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        Tick();
        body.Transform.Position = new Vector3(1, 0, 0);
        Tick(2);
        Assert.True(door.isOpen);
        body.Transform.Position = new Vector3(6, 0, 0);

        TickSeconds(0.6f);
        door.Interact();
        TickSeconds(0.6f);
        Assert.False(door.isOpen);
        door.Interact();
        TickSeconds(Door.AutoCloseSeconds);

        Assert.True(door.isOpen);
        Assert.False(door.inCorutine);
    }

    // The motions run on the global runner, past the door's own life: a door destroyed mid-swing is left alone.
    [Theory]
    [InlineData(Door.DoorActionType.LerpRotation)]
    [InlineData(Door.DoorActionType.LerpPosition)]
    public void A_door_destroyed_mid_motion_is_left_alone_and_nothing_completes(Door.DoorActionType type)
    {
        var door = BuildDoor(id: -1, type);
        door.Interact();
        Tick(10);
        GameObject.Destroy(door.GameObject);
        Tick();
        var pose = (door.Transform.LocalPosition, door.Transform.LocalRotation);

        TickSeconds(2f);
        Assert.Equal(pose, (door.Transform.LocalPosition, door.Transform.LocalRotation));
        Assert.Equal(0, completed);
        Assert.DoesNotContain(Log.Lines, line => line.Level == LogLevel.Error);
    }
}
