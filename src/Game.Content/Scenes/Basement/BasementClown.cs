using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Characters;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World.Placement;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The hunting clown of the lower corridor, who carries the cellar key: its spawn points, the waypoints of its
/// round up and down the corridor, its tree per mode, and the iron locker to hide in. A shot brings it down for
/// good: it falls, its blood spreads, the key drops, and the save file remembers it.
/// </summary>
public static class BasementClown
{
    /// <summary>The plan's places where the clown may wake (ClownSpawn1 and on), each for a clown of its own.</summary>
    public const int SpawnCount = 2;

    /// <summary>Seconds from the level's start until the clown wakes down below, long before the player gets there.</summary>
    public const float WakeSeconds = 2f;

    /// <summary>Where the key lies in a game continued after the clown's death.</summary>
    public static readonly Vector3 KeyRest = Clown + new Vector3(0.35f, 0.03f, 0.5f);

    /// <summary>
    /// Metres of the clown's way that the hatch's drop keeps between the hunter and where it lands the player: a
    /// clown any nearer is put back at the spawn point farthest down the corridor while the torch is out.
    /// </summary>
    public const float LandingClearance = 9f;

    public static ClownDeathRecord Build(PlannedLevel plan, GameObject player)
    {
        plan.BuildThing("Locker");
        plan.BuildThing("ClownPlaces");
        BuildWaypoints(plan);
        var look = new ClownLook();
        var spawner = new GameObject("ClownSpawner").AddComponent<SpawnClown>();
        spawner.timeDelay = WakeSeconds;
        spawner.player = player;
        for (var i = 1; i <= SpawnCount; i++)
        {
            var clown = ClownBuilder.Build("CellarClown" + i, plan.Thing("ClownSpawn" + i).Transform.Position, 180f, player, look, Scene1.Scene1Ids.CellarKey);
            // The story item's own record, the one its pick-up writes with the inventory in one go.
            clown.GetComponent<ClownZerovazav>()!.key!.AddComponent<SaveAndLoadPositionItem>().guid = BasementGuids.ClownKey;
            spawner.positionSpawns.Add(clown);
        }
        // Not on the spawner's object: the record outlives the spawner it takes away.
        var record = new GameObject("ClownDeath").AddComponent<ClownDeathRecord>();
        record.spawner = spawner;
        record.guid = BasementGuids.Clown;
        record.keyRest = KeyRest;
        return record;
    }

    /// <summary>The drop through the hatch never lands the player within reach of the clown.</summary>
    public static void ClearTheLanding(SetPositionTrigger trapdoor, SpawnClown? spawner)
    {
        if (spawner is null) return;
        trapdoor.OnMoved.AddListener(() =>
        {
            if (spawner.Alive()) spawner.KeepAwayFromPlayer(LandingClearance);
        });
    }

    /// <summary>
    /// The clown's round, as the plan's lower corridor lays out its points: from below the hatch down the corridor,
    /// past the locker and round the puddle, to the foot of the stairwell. The cellar's doorways make no points: the
    /// clown keeps to the corridor.
    /// </summary>
    private static void BuildWaypoints(PlannedLevel plan) =>
        PlannedWays.Build(plan.Plan, new GameObject("Waypoints").AddComponent<NavigationGraph>().Graph, _ => null);
}
