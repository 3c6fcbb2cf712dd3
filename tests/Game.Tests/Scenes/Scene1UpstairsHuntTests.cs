using System.Numerics;
using Greasepaint.Content.Scenes.CryingRoom;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The clown upstairs: its ways up the stairs and into the rooms the player opens, and a hunt that follows the player up.</summary>
public sealed class Scene1UpstairsHuntTests : Scene1TestBase
{
    private static SpawnClown Spawner => GameObject.FindObjectOfType<SpawnClown>()!;

    /// <summary>Wakes the named clown and moves it; its tree is left off unless <paramref name="hunting"/>.</summary>
    private GameObject Wake(string entry, Vector3 at, float yaw, bool hunting)
    {
        Spawner.positionSpawns.RemoveAll(e => e!.Name != entry);
        Spawner.SpawnPrefabClown();
        var clown = Spawner.tempClown!;
        clown.GetComponent<BehaviorTree>()!.Enabled = hunting;
        clown.Transform.Position = at;
        clown.Transform.Rotation = Engine.Mathematics.MathX.Euler(0, yaw, 0);
        Tick();
        return clown;
    }

    private bool WalkUntilArrived(NavAgent agent, float seconds)
    {
        for (var i = 0; i < seconds * 60 && !agent.Arrived; i++) Tick();
        return agent.Arrived;
    }

    [Fact]
    public void The_clown_climbs_the_stairs_and_reaches_the_killing_room_only_once_the_boards_are_off_and_the_column_is_down()
    {
        LoadLevel();
        var clown = Wake("ClownKitchen", Scene1Layout.HallCentre, 0f, hunting: false);
        var agent = clown.GetComponent<NavAgent>()!;
        var killingRoom = Up(10.4f, -13.6f);
        Assert.False(agent.SetDestination(killingRoom));
        Assert.False(agent.SetDestination(InTheCryingRoom));

        // Up to the projector room: the stairs and the corridor are open from the start.
        Assert.True(agent.SetDestination(InTheProjectorRoom));
        Assert.True(WalkUntilArrived(agent, 30f), $"the clown stopped at {clown.Transform.Position} on its way up");
        Assert.True(clown.Transform.Position.Y > FloorY - 0.1f);
        Assert.False(agent.SetDestination(killingRoom));
    }

    [Fact]
    public void On_a_game_with_the_boards_off_and_the_column_down_the_clown_walks_from_the_hall_into_the_killing_room()
    {
        var save = Stores.Save;
        save.Save(Scene1UpstairsGuids.BoardedWall, true);
        save.Save(CryingRoomGuids.TeddyBearOffering, true);
        save.Save(CryingRoomGuids.MusicBoxOffering, true);
        save.Save(CryingRoomGuids.CandleOffering, true);
        save.Save(Scene1UpstairsGuids.BrickColumn, true);
        LoadLevel();
        TickSeconds(7f);
        var clown = Wake("ClownStairwell", Scene1Layout.HallCentre, 0f, hunting: false);
        var agent = clown.GetComponent<NavAgent>()!;
        Assert.True(agent.SetDestination(Up(10.4f, -13.6f)));
        Assert.True(WalkUntilArrived(agent, 45f), $"the clown stopped at {clown.Transform.Position}, path {string.Join(" ", agent.PathNodes.Select(agent.Graph!.NameOf))}");
    }

    [Fact]
    public void A_hunting_clown_that_sees_the_player_at_the_top_of_the_stairs_follows_them_up_and_catches_them_there()
    {
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        var pilot = LoadLevel();
        pilot.FollowRoute(Scene1Layout.HallCentre, BeforeTheStairs, FootOfTheStairs, TopOfTheStairs);
        pilot.LookAt(Up(8.3f, -10f) + new Vector3(0, 1.6f, 0));

        // Below, in the hall at the foot of the stairs, looking up them.
        var clown = Wake("ClownKitchen", BeforeTheStairs, -90f, hunting: true);
        var tree = clown.GetComponent<BehaviorTree>()!;
        var die = PlayerDie.Instance!;
        // Seen from the floor below: remembered up there, where the search then takes it.
        TickSeconds(0.5f);
        Assert.True(tree.Variables.TryGetPoint(CanSeeTask.LastSeen, out var seen), "the clown did not see the player up the stairs");
        Assert.True(seen.Y > FloorY - 0.1f, $"the player was seen at {seen}");
        var climbed = false;
        for (var i = 0; i < 60 * 25 && !die.IsDying; i++)
        {
            Tick();
            // Still downstairs, a floor below the player: it does not catch them from there.
            if (!climbed) Assert.False(die.IsDying, "caught from the floor below");
            climbed |= clown.Transform.Position.Y > FloorY - 0.3f;
        }
        Assert.True(climbed, $"the clown stayed at {clown.Transform.Position}");
        Assert.True(die.IsDying, $"the clown upstairs at {clown.Transform.Position} did not catch the player at {pilot.Position}");
    }
}
