using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The doors of the ground floor: the front door that shuts behind the player and then holds, the kitchen's
/// sliding door, the locked bedroom door that swings on its hinge, and the door at the end of the corridor into
/// the back hall, which the clown pushes open.
/// </summary>
public static class Scene1Doors
{
    public const float LeafWidth = Opening.DoorWidth;
    public const float LeafHeight = Opening.DoorHeight - 0.02f;

    /// <summary>How far the kitchen's sliding leaf reaches past its opening on each side and at the top.</summary>
    public const float SliderOverlap = 0.05f;

    /// <summary>A key id that no item of the house has, for a door that must stay shut.</summary>
    public const int NoItemOpens = int.MaxValue;

    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        var doors = new GameObject("Doors");

        // Front door: hinged on its west edge, swings out onto the porch; it stands open when the level starts.
        var front = DoorLeaf.Hinged(doors, "FrontDoor", new Vector3(-LeafWidth / 2, 0, HallMaxZ), 0f, LeafWidth, LeafHeight, m.DoorWood, m.Brass);
        var startDoor = DoorMaker.Make(front, Scene1Guids.StartDoor, "Front door", Door.DoorActionType.LerpRotation);
        startDoor.ToRotation = new Vector3(0, -90, 0);
        startDoor.LockedSound = SoundLibrary.Get("DoorLocked");
        // Once it has shut behind the player it holds: the way out is through the cellar. No item is its key.
        startDoor.OnClose.AddListener(() =>
        {
            startDoor.messageLock = StuckDoors.WontOpen;
            startDoor.SetDoorID(NoItemOpens);
        });
        front.AddComponent<StartDoor>();
        DoorStops.Head(doors, new Vector3(0, 0, HallMaxZ), true, LeafWidth, Opening.DoorHeight, DoorLeaf.Thickness, -1, m.DoorWood);
        var closer = new GameObject("FrontDoorCloser", doors.Transform);
        closer.Transform.LocalPosition = new Vector3(0, 1, HallMaxZ - 2.6f);
        var zone = closer.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(HallMaxX - HallMinX - 0.4f, 2f, 0.6f);
        closer.AddComponent<ClosesBehindPlayer>().door = startDoor;

        // Kitchen: a sliding door on the corridor side of the wall (clear of the door frame), pushed north along the wall.
        // It overlaps its opening all round, so no crack of the kitchen shows while it is shut.
        const float sliderWidth = LeafWidth + 2 * SliderOverlap, sliderHeight = Opening.DoorHeight + SliderOverlap;
        var kitchenLeaf = DoorLeaf.Centred(doors, "KitchenDoor", new Vector3(-CorridorHalfWidth + 0.16f, sliderHeight / 2, SideDoorZ), 90f,
            sliderWidth, sliderHeight, m.DoorWood, m.Brass);
        var kitchen = DoorMaker.Make(kitchenLeaf, Scene1Guids.KitchenDoor, "Kitchen door", Door.DoorActionType.LerpPosition);
        kitchen.ToPosition = kitchenLeaf.Transform.LocalPosition + new Vector3(0, 0, -sliderWidth);
        kitchen.LerpDuration = 0.8f;

        // Bedroom: locked to the bedroom key; hinged on its north edge, it swings into the room. A turn about the
        // hinge alone keeps the leaf on its arc, clear of the wall, the whole way.
        var bedroomLeaf = DoorLeaf.Hinged(doors, "BedroomDoor", new Vector3(CorridorHalfWidth, 0, SideDoorZ - LeafWidth / 2), -90f,
            LeafWidth, LeafHeight, m.DoorWood, m.Brass);
        var bedroom = DoorMaker.Make(bedroomLeaf, Scene1Guids.BedroomDoor, "Bedroom door", Door.DoorActionType.LerpRotation);
        bedroom.ID = Scene1Ids.BedroomKey;
        bedroom.ToRotation = new Vector3(0, 0, 0);
        bedroom.LockedSound = SoundLibrary.Get("DoorLocked");
        DoorStops.Head(doors, new Vector3(CorridorHalfWidth, 0, SideDoorZ), false, LeafWidth, Opening.DoorHeight, DoorLeaf.Thickness, -1, m.DoorWood);
        ChildsDrawing.Build(doors, bedroomLeaf);

        // The back hall's door (where the stairs will start): the clown walks through it; the player opens it by hand.
        var stair = DoorLeaf.Hinged(doors, "StairwellDoor", new Vector3(-LeafWidth / 2, 0, CorridorMinZ), 0f, LeafWidth, LeafHeight, m.DoorWood, m.Brass);
        var corridor = DoorMaker.Make(stair, Scene1Guids.CorridorDoor, "Door", Door.DoorActionType.LerpRotation);
        corridor.ToRotation = new Vector3(0, 95, 0);
        corridor.tagTarget = Scene1Ids.ClownTag;
        DoorStops.Head(doors, new Vector3(0, 0, CorridorMinZ), true, LeafWidth, Opening.DoorHeight, DoorLeaf.Thickness, 1, m.DoorWood);
        var approach = stair.AddComponent<BoxCollider>();
        approach.IsTrigger = true;
        approach.Center = new Vector3(LeafWidth / 2, 1f, 0.7f);
        approach.Size = new Vector3(LeafWidth + 0.4f, 2f, 1.2f);
    }
}
