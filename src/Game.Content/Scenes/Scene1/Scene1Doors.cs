using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What the ground floor's doors do beyond what their plan says: the front door that shuts behind the player and
/// then holds, the child's drawing on the bedroom door, and the door at the end of the corridor into the back hall,
/// which the clown pushes open. The doors themselves (leaves, stops, keys, sounds, save keys) are the plan's.
/// </summary>
public static class Scene1Doors
{
    public const float LeafWidth = Opening.DoorWidth;
    public const float LeafHeight = Opening.DoorHeight - 0.02f;

    /// <summary>A key id that no item of the house has, for a door that must stay shut.</summary>
    public const int NoItemOpens = PlannedHouse.NoItemOpens;

    public static void Build(PlannedLevel plan)
    {
        // The front door stands open when the level starts; once it has shut behind the player it holds: the way
        // out is through the cellar. No item is its key.
        var front = plan.Thing("FrontDoor");
        var startDoor = front.GetComponent<Door>()!;
        startDoor.OnClose.AddListener(() =>
        {
            startDoor.messageLock = StuckDoors.WontOpen;
            startDoor.SetDoorID(NoItemOpens);
        });
        front.AddComponent<StartDoor>();
        // Across the hall, a little in from the door: walking through it shuts the door behind the player.
        var hall = plan.Room("FrontHall");
        var doors = plan.Thing(PlannedLevel.DoorsRoot);
        var closer = new GameObject("FrontDoorCloser", doors.Transform);
        closer.Transform.LocalPosition = new Vector3(0, 1, HouseGeometry.MaxZ(hall) - CloserInset);
        var zone = closer.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(HouseGeometry.MaxX(hall) - HouseGeometry.MinX(hall) - 0.4f, 2f, 0.6f);
        closer.AddComponent<ClosesBehindPlayer>().door = startDoor;

        ChildsDrawing.Build(doors, plan.Thing("BedroomDoor"));

        // The corridor's door into the back hall opens for the clown as it walks up to it; the player opens it by hand.
        var approach = plan.Thing("StairwellDoor").AddComponent<BoxCollider>();
        approach.IsTrigger = true;
        approach.Center = new Vector3(LeafWidth / 2, 1f, 0.7f);
        approach.Size = new Vector3(LeafWidth + 0.4f, 2f, 1.2f);
    }

    /// <summary>How far into the hall from the front wall the player is when the door shuts behind them.</summary>
    private const float CloserInset = 2.6f;
}
