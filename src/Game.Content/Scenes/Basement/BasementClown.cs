using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Characters;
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
    /// <summary>Where the clown may wake, both far down the corridor from where the hatch drops the player.</summary>
    public static readonly Vector3[] SpawnPoints = [new(0f, LowerFloor, -27f), new(0f, LowerFloor, -24.5f)];

    /// <summary>Seconds from the level's start until the clown wakes down below, long before the player gets there.</summary>
    public const float WakeSeconds = 2f;

    /// <summary>Where the key lies in a game continued after the clown's death.</summary>
    public static readonly Vector3 KeyRest = Clown + new Vector3(0.35f, 0.03f, 0.5f);

    /// <summary>The iron locker in the corridor's east wall.</summary>
    public static readonly Vector3 LockerAt = new(LowerHalfWidth - 0.35f, LowerFloor, -21.8f);

    /// <summary>
    /// Metres of the clown's way that the hatch's drop keeps between the hunter and where it lands the player: a
    /// clown any nearer is put back at the spawn point farthest down the corridor while the torch is out.
    /// </summary>
    public const float LandingClearance = 9f;

    public static ClownDeathRecord Build(CellarMaterials m, GameObject player)
    {
        BuildLocker(m);
        BuildWaypoints();
        var look = new ClownLook();
        var spawner = new GameObject("ClownSpawner").AddComponent<SpawnClown>();
        spawner.timeDelay = WakeSeconds;
        spawner.player = player;
        for (var i = 0; i < SpawnPoints.Length; i++)
        {
            var clown = ClownBuilder.Build("CellarClown" + (i + 1), SpawnPoints[i], 180f, player, look, Scene1.Scene1Ids.CellarKey);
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
    /// The clown's round: from below the hatch down the corridor, past the locker on its west side and round the
    /// puddle, to the foot of the cellar stairs.
    /// </summary>
    private static void BuildWaypoints()
    {
        var g = new GameObject("Waypoints").AddComponent<NavigationGraph>().Graph;
        int N(string name, float x, float z) => g.AddNode(name, new Vector3(x, LowerFloor, z), patrol: true);
        var belowHatch = N("BelowHatch", 0f, -15.5f);
        var hatchSide = N("HatchSide", 0.3f, -18.5f);
        var byLocker = N("ByLocker", -0.45f, -21.8f);
        var puddle = N("Puddle", -0.3f, -24.5f);
        var farEnd = N("FarEnd", 0.2f, -27.5f);
        var stairFoot = N("StairFoot", 0f, -29.8f);
        g.Connect(belowHatch, hatchSide);
        g.Connect(hatchSide, byLocker);
        g.Connect(byLocker, puddle);
        g.Connect(puddle, farEnd);
        g.Connect(farEnd, stairFoot);
    }

    /// <summary>A tall iron locker against the east wall; standing in front of it offers the hide button.</summary>
    private static void BuildLocker(CellarMaterials m)
    {
        var locker = new GameObject("Locker");
        locker.Transform.Position = LockerAt;
        Slab.Create("Back", locker, new Vector3(0.25f, 1f, 0), new Vector3(0.04f, 2f, 0.8f), m.Iron);
        foreach (var z in new[] { -0.4f, 0.4f })
            Slab.Create("Side", locker, new Vector3(0f, 1f, z), new Vector3(0.5f, 2f, 0.03f), m.Iron);
        Slab.Create("Top", locker, new Vector3(0f, 2f, 0), new Vector3(0.5f, 0.04f, 0.8f), m.Iron);
        var door = Slab.Create("Door", locker, new Vector3(-0.3f, 1f, -0.33f), new Vector3(0.03f, 1.95f, 0.75f), m.Rust, solid: false);
        door.Transform.LocalRotation = MathX.Euler(0f, -70f, 0f);
        HidingPlaces.Build(locker, "LockerHiding", new Vector3(-0.55f, 1f, 0), new Vector3(0.7f, 2f, 0.9f),
            new Vector3(0.1f, 1.55f, 0f), 90f, -5f, glimmer: 0.9f);
    }
}
