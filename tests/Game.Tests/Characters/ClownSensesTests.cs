/*
 * Checks the Adult clown's senses one at a time, through the points its tree stores:
 * CanSeeTask.LastSeen for sight and CanHearTask.NoisePosition for hearing. The sight tests load a
 * scene, switch the tree off and tick it once by hand through SeesPlayer, so the clown does not
 * walk off and change the distances. The hearing test leaves the tree running while the player
 * takes steps. Each case carries a phrase that names it in the failure message.
 */
using System.Numerics;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>What the Adult clown's tree sees and hears of the player, with walls, a door and lights in the way.</summary>
public sealed class ClownSensesTests : GameTestBase
{
    private readonly HuntFixture hunt = new();
    private Door door = null!;

    /// <summary>The clown at the origin looking north (-Z); a wall across at z = -3 with a doorway at x = 0 holding a door.</summary>
    private void BuildWithWall(Vector3 playerAt, bool doorOpen)
    {
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        LoadScene(_ =>
        {
            hunt.Build(playerAt, 0f, Vector3.Zero, 0f);
            // Each wall piece is 10 m wide, so the two end at x = -0.6 and x = 0.6 and leave a gap
            // of 1.2 m, which the 1.1 m door nearly fills.
            HuntFixture.Box("WallWest", new Vector3(-5.6f, 1.4f, -3f), new Vector3(10f, 2.8f, 0.2f));
            HuntFixture.Box("WallEast", new Vector3(5.6f, 1.4f, -3f), new Vector3(10f, 2.8f, 0.2f));
            var leaf = HuntFixture.Box("Door", new Vector3(0, 1.05f, -3f), new Vector3(1.1f, 2.1f, 0.05f)).GameObject;
            leaf.Layer = InteractionLayers.Interaction;
            door = leaf.AddComponent<Door>();
            door._DoorActionType = Door.DoorActionType.LerpPosition;
            // Open, the leaf covers x from 0.65 to 1.75 just behind the east wall, clear of the
            // straight line through the doorway.
            door.ToPosition = new Vector3(1.2f, 1.05f, -3.2f);
            door.LerpDuration = 0.3f;
        });
        hunt.Find();
        // Keep still while looking: the tree is ticked by hand below.
        Tick();
        hunt.Tree.Enabled = false;
        if (doorOpen)
        {
            door.OpenDoor();
            // Longer than the 0.3 s the door takes to move, so it stands fully open when sight is
            // tested.
            TickSeconds(0.5f);
        }
    }

    /// <summary>
    /// Clears the point first, because the tree ran during set-up and may have stored one already.
    /// The answer is then whether this single tick stored it again. The tree must be disabled
    /// beforehand.
    /// </summary>
    private bool SeesPlayer()
    {
        hunt.Tree.Variables.ClearPoint(CanSeeTask.LastSeen);
        hunt.Tree.TickTree();
        return hunt.Tree.Variables.HasPoint(CanSeeTask.LastSeen);
    }

    /// <summary>
    /// Columns: description, player's place, door open, seen. In the first case the door is open,
    /// yet the line to (2.5, -6) meets the wall at x = 1.25, so an open door must not let the clown
    /// see through the wall beside it.
    /// </summary>
    public static TheoryData<string, Vector3, bool, bool> ThroughTheWall => new()
    {
        { "through the wall beside the doorway", new Vector3(2.5f, 0, -6f), true, false },
        { "through the shut door", new Vector3(0, 0, -6f), false, false },
        { "through the open door", new Vector3(0, 0, -6f), true, true },
    };

    [Theory]
    [MemberData(nameof(ThroughTheWall))]
    public void Sight_is_blocked_by_walls_and_a_shut_door_and_passes_an_open_one(string what, Vector3 playerAt, bool doorOpen, bool seen)
    {
        BuildWithWall(playerAt, doorOpen);
        Assert.True(seen == SeesPlayer(), $"seen {what}: expected {seen}");
    }

    /// <summary>
    /// Columns: description, metres ahead of the clown, torch, lamp, player's layer, seen. A
    /// negative distance puts the player behind. The cases at 8 m lie between the two sight limits,
    /// so light alone decides them.
    /// </summary>
    public static TheoryData<string, float, bool, bool, int, bool> Lighting => new()
    {
        // Adult: seen up to 12 m lit, 5 m in the dark.
        { "8 m away with the torch on", 8f, true, false, 9, true },
        { "8 m away in the dark", 8f, false, false, 9, false },
        { "8 m away in a lamp's light", 8f, false, true, 9, true },
        { "4 m away in the dark", 4f, false, false, 9, true },
        { "4 m away off the sensed layer", 4f, true, false, 0, false },
        { "behind the clown, torch on", -4f, true, false, 9, false },
    };

    [Theory]
    [MemberData(nameof(Lighting))]
    public void A_player_in_the_dark_is_seen_from_less_far_than_a_lit_one(string what, float ahead, bool torch, bool lamp, int layer, bool seen)
    {
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        LoadScene(_ =>
        {
            hunt.Build(new Vector3(0, 0, -ahead), 0f, Vector3.Zero, 0f);
            if (lamp)
            {
                var bulb = new GameObject("Lamp");
                // Hangs straight above the player; a range of 6 m from a height of 2.4 m reaches
                // down to the floor.
                bulb.Transform.Position = new Vector3(0, 2.4f, -ahead);
                var light = bulb.AddComponent<Light>();
                light.Range = 6f;
                light.Intensity = 1f;
            }
        });
        hunt.Find();
        hunt.Torch.Enabled = torch;
        Tick();
        // Changed after the set-up tick, in which the player may have been seen on its former
        // layer; SeesPlayer clears what that left.
        hunt.Player.Layer = layer;
        hunt.Tree.Enabled = false;
        Assert.True(seen == SeesPlayer(), $"seen {what}: expected {seen}");
    }

    /// <summary>
    /// Columns: description, crouching, running, wall between, heard. The wall silences walking but
    /// not running at the same 4 m, so it shortens the reach of a sound and does not block it.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> Footsteps => new()
    {
        { "walking 4 m behind", false, false, false, true },
        { "crouching 4 m behind", true, false, false, false },
        { "walking 4 m behind a wall", false, false, true, false },
        { "running 4 m behind a wall", false, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Footsteps))]
    public void Footsteps_are_heard_by_gait_and_walls_cut_how_far_they_carry(string what, bool crouch, bool run, bool wall, bool heard)
    {
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        LoadScene(_ =>
        {
            // The player stands behind the clown, out of its view, and steps sideways to and fro.
            hunt.Build(new Vector3(0, 0, 4f), 0f, Vector3.Zero, 0f);
            if (wall) HuntFixture.Box("Wall", new Vector3(0, 1.4f, 2f), new Vector3(12f, 2.8f, 0.2f));
        });
        hunt.Find();
        Tick();
        if (crouch) hunt.Player.GetComponent<Game.Player.PlayerUpDown>()!.UpAndDown();
        hunt.Walker.IsRunning = run;
        // Four stretches of 0.4 s, going +1, -1, +1, -1, so the player makes steps but stays about
        // 4 m from the clown.
        for (var i = 0; i < 4; i++)
        {
            hunt.Walker.MoveInput = new System.Numerics.Vector2(i % 2 == 0 ? 1 : -1, 0);
            TickSeconds(0.4f);
        }
        hunt.Walker.MoveInput = default;
        Assert.True(heard == hunt.Tree.Variables.HasPoint(CanHearTask.NoisePosition), $"heard {what}: expected {heard}");
    }
}
