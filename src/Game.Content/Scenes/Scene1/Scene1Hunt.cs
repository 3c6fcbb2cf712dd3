using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Content.Characters;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Tweening;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The hunt in the house: the clown's waypoints (made from the house's plan), the
/// two clowns waiting out of sight at the far end of the house and the spawner that wakes one, the noises doors
/// and footsteps make, the hall closet, the corridor cupboard and the pantry to hide in (the plan's HidingCupboards),
/// and the blade in the corridor.
/// </summary>
public static class Scene1Hunt
{
    /// <summary>
    /// The spawn points: behind the stairwell door, and in the kitchen's far corner, both over 12 m from the start.
    /// The one behind the stairwell door stands clear of the door's approach, so a clown woken there finds the door
    /// shut and comes out only when it walks up to it.
    /// </summary>
    public static readonly Vector3 StairwellSpawn = new(0.3f, 0f, -17.1f);
    public static readonly Vector3 KitchenSpawn = new(-6f, 0f, -11.8f);

    /// <summary>Where the corridor's blade swings out of the east wall, by the back of the corridor.</summary>
    public static readonly Vector3 BladeTrapCentre = new(CorridorHalfWidth - 0.35f, 1f, -13f);

    public static void Build(PlannedLevel plan, Scene scene, HouseMaterials m)
    {
        var player = Root(scene, "Player");
        var doors = Root(scene, "Doors");
        var hunt = new GameObject("Hunt");

        var kitchenDoor = DoorUnder(doors, "KitchenDoor");
        var stairDoor = DoorUnder(doors, "StairwellDoor");
        LetTheClownThrough(kitchenDoor);
        LetTheClownOutOfTheStairwell(stairDoor);
        if (doors is not null)
            foreach (var door in doors.GetComponentsInChildren<Door>(includeInactive: true)) door.GameObject.AddComponent<DoorNoise>();
        player?.AddComponent<PlayerNoise>();

        BuildWaypoints(hunt, plan);
        plan.BuildThing("HidingCupboards");
        BuildClowns(hunt, player);
        BuildBladeTrap(hunt, m);
    }

    private static GameObject? Root(Scene scene, string name)
    {
        foreach (var root in scene.GetRootObjects())
            if (root.Name == name) return root;
        return null;
    }

    private static Door? DoorUnder(GameObject? doors, string name) =>
        doors?.Transform.FindDeep(name)?.GameObject.GetComponent<Door>();

    /// <summary>The sliding kitchen door (which the plan opens for the clown) opens for its body as the stairwell door does.</summary>
    private static void LetTheClownThrough(Door? door)
    {
        if (door is null) return;
        var approach = door.GameObject.AddComponent<BoxCollider>();
        approach.IsTrigger = true;
        // The leaf stands across the corridor's west wall: its local X runs along the wall, local Z through it.
        // Only the doorway itself, so the door is still open when a slow clown has walked through.
        approach.Size = new Vector3(Scene1Doors.LeafWidth, 2f, 1.6f);
    }

    /// <summary>The stairwell door opens for the clown from the corridor; this lets a clown woken behind it out.</summary>
    private static void LetTheClownOutOfTheStairwell(Door? door)
    {
        if (door is null) return;
        var approach = door.GameObject.AddComponent<BoxCollider>();
        approach.IsTrigger = true;
        approach.Center = new Vector3(Scene1Doors.LeafWidth / 2, 1f, -0.7f);
        approach.Size = new Vector3(Scene1Doors.LeafWidth + 0.4f, 2f, 1.2f);
    }

    /// <summary>
    /// The clown's ways from the house's plan: points on both sides of every doorway and in every room, linked
    /// through the doorways; a doorway's door bars its link while shut (the clown opens only its own doors), and
    /// the boarded doorway upstairs is barred until the boards are off.
    /// </summary>
    private static void BuildWaypoints(GameObject hunt, PlannedLevel plan)
    {
        var holder = new GameObject("Waypoints", hunt.Transform);
        var graph = holder.AddComponent<NavigationGraph>().Graph;
        var boards = GameObject.Find("BoardedWall")?.GetComponent<InteractableObject>();
        PlannedWays.Build(plan.Plan, graph, doorway =>
        {
            if (doorway.Name == BoardedDoorway) return boards is null ? null : new UsedObjectGate(boards);
            if (doorway.Door is not { Kind: not DoorKinds.None } door) return null;
            return Gate(GameObject.Find(door.Name)?.GetComponent<Door>());
        });
    }

    /// <summary>The doorway upstairs that the boarded wall fills until the crowbar opens it.</summary>
    public const string BoardedDoorway = "BoardedDoorway";

    private static DoorGate? Gate(Door? door) => door is null ? null : new DoorGate(door);

    private static void BuildClowns(GameObject hunt, GameObject? player)
    {
        var look = new ClownLook();
        var stairs = ClownBuilder.Build("ClownStairwell", StairwellSpawn, 180f, player, look, Scene1Ids.CellarKey);
        var kitchen = ClownBuilder.Build("ClownKitchen", KitchenSpawn, 90f, player, look, Scene1Ids.CellarKey);
        stairs.Transform.SetParent(hunt.Transform);
        kitchen.Transform.SetParent(hunt.Transform);
        var spawner = new GameObject("ClownSpawner", hunt.Transform).AddComponent<SpawnClown>();
        spawner.player = player;
        spawner.positionSpawns.Add(stairs);
        spawner.positionSpawns.Add(kitchen);
    }

    /// <summary>
    /// A blade in a slot of the corridor's east wall: whoever walks close along that wall brings it out. The player
    /// loses a life turned towards it, and falls; the middle of the corridor stays safe.
    /// </summary>
    private static void BuildBladeTrap(GameObject hunt, HouseMaterials m)
    {
        var trap = new GameObject("BladeTrap", hunt.Transform);
        trap.Transform.LocalPosition = BladeTrapCentre;
        const float wall = 0.35f - WallBuilder.Thickness / 2;
        Slab.Part("BladeSlot", trap, new Vector3(wall - 0.004f, 0.25f, 0), Meshes.Box(new Vector3(0.01f, 0.07f, 0.8f)), m.Iron);
        var blade = Slab.Part("Blade", trap, new Vector3(wall - 0.02f, 0.25f, 0), Meshes.Box(new Vector3(0.03f, 0.05f, 0.7f)), m.Metal);

        var sound = trap.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get("BladeSwish");
        sound.SpatialBlend = 1f;
        var cut = trap.AddComponent<BladeTrap>();
        var turn = trap.AddComponent<MakePlayerDie>();
        turn.targetToRotation = blade;

        var volume = new GameObject("BladeTrigger", trap.Transform);
        var zone = volume.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(0.5f, 2f, 0.8f);
        var relay = volume.AddComponent<EventTrig>();
        relay.OnEnter.AddListener(turn.SendTargetAndRotate);
        relay.OnEnter.AddListener(cut.MakePlayerDie);
        // The cut costs a life as a catch does, so the catch's blood, revive offer and end screen follow it: without
        // them nothing would ever put the fallen player back.
        relay.OnEnter.AddListener(() => GameObject.FindObjectOfType<ListBloodImage>()?.OnHit());
        // The blade shoots out of its slot across the wall side of the corridor.
        relay.OnEnter.AddListener(() => Tweens.LocalMove(blade.Transform, new Vector3(-0.45f, 0.25f, 0), 0.15f));
    }
}
