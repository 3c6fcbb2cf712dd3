/*
 * Loads the level afresh in each test, lets game time pass with Tick or TickSeconds, and reads the
 * result off the scene's own objects. Three of the tests wake a clown at once with
 * SpawnPrefabClown, take it from tempClown and switch off its BehaviorTree, so that the tree does
 * not steer it while the test sets its place or destination. The blade test also walks the player,
 * through the pilot that LoadLevel returns.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The hunt as the house lays it out: the spawn points, the first clown, the clown's ways through the rooms, the hiding places and the blade.</summary>
public sealed class Scene1HuntTests : Scene1TestBase
{
    /// <summary>
    /// Looked up anew at each use, so it follows whichever level is loaded; LoadLevel has to come
    /// first, since the search finds nothing before it.
    /// </summary>
    private static SpawnClown Spawner => GameObject.FindObjectOfType<SpawnClown>()!;

    private static int ActiveClowns() => GameObject.FindObjectsOfType<ClownZerovazav>().Count;

    [Fact]
    public void Sixty_seconds_after_the_start_exactly_one_clown_is_active()
    {
        LoadLevel();
        TickSeconds(59.5f);
        Assert.Equal(0, ActiveClowns());
        // The two counts are taken 59.5 and 60.5 seconds after loading, which leaves half a second
        // on either side, so the test does not hang on the exact frame of the spawn.
        TickSeconds(1f);
        Assert.Equal(1, ActiveClowns());
    }

    [Fact]
    public void Every_spawn_point_is_over_twelve_metres_from_the_start_and_out_of_its_sight()
    {
        LoadLevel();
        var eye = Scene1Layout.PlayerStart + new Vector3(0, Scene1Player.EyeHeight, 0);
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(Spawner.positionSpawns);
        foreach (var entry in Spawner.positionSpawns)
        {
            var head = entry!.Transform.Position + new Vector3(0, 1.6f, 0);
            Assert.True(Vector3.Distance(Scene1Layout.PlayerStart, entry.Transform.Position) >= 12f, $"{entry.Name} is too near the start");
            var to = head - eye;
            // The ray is only as long as the way from eye to head, so a wall behind the spawn
            // point does not count as cover. The mask has every bit set but 9 and 10, so things on
            // those two layers do not count either.
            var blocked = Physics.Raycast(eye, to, out _, to.Length(), ~((1 << 9) | (1 << 10)));
            Assert.True(blocked, $"{entry.Name} can be seen from the start");
        }
    }

    [Fact]
    public void The_clown_walks_round_the_kitchen_table_through_the_door_it_opens_and_not_into_the_locked_bedroom()
    {
        LoadLevel();
        Spawner.SpawnPrefabClown();
        var clown = Spawner.tempClown!;
        clown.GetComponent<BehaviorTree>()!.Enabled = false;
        clown.Transform.Position = new Vector3(0, 0, -7.5f);
        Tick();
        var agent = clown.GetComponent<NavAgent>()!;
        var kitchenDoor = DoorNamed("KitchenDoor");
        Assert.False(kitchenDoor.isOpen);

        // The far corner beyond the table, by the way south of it.
        var goal = new Vector3(-6f, 0, -8.6f);
        Assert.True(agent.SetDestination(goal));
        // The names are read before the walk begins, so this checks the route as planned; the loop
        // below then checks that the clown can really walk it.
        var names = agent.PathNodes.Select(agent.Graph!.NameOf).ToList();
        Assert.Contains("KitchenDoorway.Kitchen", names);
        var opened = false;
        // Gives up after 1200 frames, 20 seconds at 60 a second. The door is looked at in every
        // frame because it may have shut again by the time the clown arrives.
        for (var i = 0; i < 60 * 20 && !agent.Arrived; i++)
        {
            Tick();
            opened |= kitchenDoor.isOpen;
        }
        Assert.True(opened, "the kitchen door never opened for the clown");
        Assert.True(agent.Arrived, $"the clown stopped at {clown.Transform.Position}, door open {kitchenDoor.isOpen} at {kitchenDoor.Transform.Position}, has path {agent.HasPath}, corners {string.Join(" ", agent.Corners)}, plans {agent.PlanCount}");

        // The bedroom door is locked and shut: no way leads in.
        Assert.False(agent.SetDestination(new Vector3(3.8f, 0, -11.1f)));
    }

    [Theory]
    [InlineData("ClownStairwell")]
    [InlineData("ClownKitchen")]
    [InlineData("ClownUpstairs")]
    public void A_clown_woken_at_either_spawn_point_finds_its_way_to_the_hall(string entry)
    {
        LoadLevel();
        var spawner = Spawner;
        // With the other entries gone, the spawner has only the named point to choose from, so
        // each case tests its own start.
        spawner.positionSpawns.RemoveAll(e => e!.Name != entry);
        spawner.SpawnPrefabClown();
        var clown = spawner.tempClown!;
        clown.GetComponent<BehaviorTree>()!.Enabled = false;
        Tick();
        var agent = clown.GetComponent<NavAgent>()!;
        Assert.True(agent.SetDestination(Scene1Layout.HallCentre));
        for (var i = 0; i < 60 * 30 && !agent.Arrived; i++) Tick();
        Assert.True(agent.Arrived, $"{entry} stopped at {clown.Transform.Position}");
    }

    [Fact]
    public void Every_room_has_a_hiding_place_within_a_few_steps()
    {
        LoadLevel();
        var places = GameObject.FindObjectsOfType<HidingObject>().Select(h => h.Transform.Position).ToList();
        var spots = new[]
        {
            Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, new Vector3(0, 0, -13f),
            Scene1Layout.KitchenInside, Scene1Layout.InFrontOfDrawer, Scene1Layout.BedroomInside,
        };
        foreach (var spot in spots)
        {
            // Measured in a straight line on the floor plan, with height left out. Min throws on
            // an empty list, so a level with no hiding place fails here too.
            var nearest = places.Min(p => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(spot.X, spot.Z)));
            Assert.True(nearest < 5f, $"the nearest hiding place is {nearest:0.0} m from {spot}");
        }
    }

    [Fact]
    public void The_blade_in_the_corridor_fires_once_for_the_player_along_its_wall_and_not_for_the_clown()
    {
        var pilot = LoadLevel();
        var trigger = GameObject.Find("BladeTrigger")!;
        var relay = trigger.GetComponent<EventTrig>()!;
        var fired = 0;
        // Added before the clown is put on the blade, so that an entry by the clown would be
        // counted as well.
        relay.OnEnter.AddListener(() => fired++);

        Spawner.SpawnPrefabClown();
        var clown = Spawner.tempClown!;
        clown.GetComponent<BehaviorTree>()!.Enabled = false;
        clown.Transform.Position = Scene1Hunt.BladeTrapCentre with { Y = 0 };
        // The clown stands at the centre of the trap for three frames; a trigger that took it for
        // the player would have raised the count by now.
        Tick(3);
        Assert.Equal(0, fired);
        // Out of the player's way: a clown whose tree stands still must not block the corridor's middle.
        clown.Transform.Position = Scene1Hunt.StairwellSpawn;

        // Down the middle of the corridor is safe; along the east wall the blade comes out.
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, new Vector3(0, 0, -14f));
        Assert.Equal(0, fired);
        var lives = GameObject.FindObjectOfType<PlayerDie>()!;
        // Remembered just before the step onto the blade, so the loss is measured as a difference
        // and the starting number of lives does not matter.
        var before = lives.playerLives;
        pilot.WalkTo(Scene1Hunt.BladeTrapCentre with { Y = 0 });
        Assert.Equal(1, fired);
        // The trigger is switched off once it has fired, which keeps it from firing again while
        // the player lies on it.
        Assert.False(trigger.ActiveSelf);
        Assert.Equal(before - 1, lives.playerLives);
        // A life lost as to a catch: the blood, the revive offer running out, the end screen, and the player is back.
        for (var i = 0; i < 40 * 60 && lives.IsDying; i++) Tick(1);
        Assert.False(lives.IsDying, "the player lies in the corridor after the blade and is never put back");
        // Checked a second time after the recovery, to show that being put back costs no further
        // life.
        Assert.Equal(before - 1, lives.playerLives);
    }
}
