using System.Numerics;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Where the rooms of the ground floor lie (metres; north is -Z). The front door is on the south wall of the
/// hall and opens onto a covered porch; the corridor runs north from the hall, with the kitchen to the west, the
/// bedroom to the east and, through the door at its end, the back hall.
/// </summary>
public static class Scene1Layout
{
    public const float Height = 2.8f;

    public const float HallMinX = -3f, HallMaxX = 3f, HallMinZ = -6f, HallMaxZ = 0f;
    public const float PorchMinZ = 0f, PorchMaxZ = 2.5f, PorchHalfWidth = 2.4f;

    /// <summary>The garden in front of the house lies this far below the porch.</summary>
    public const float GardenDrop = 0.5f;

    public const float CorridorHalfWidth = 1f, CorridorMinZ = -15f, CorridorMaxZ = -6f;
    public const float BackHallHalfWidth = 2.5f, BackHallMinZ = -18.5f;
    public const float SideRoomMinZ = -13f, SideRoomMaxZ = -7f;
    public const float KitchenMinX = -7f, BedroomMaxX = 7f;

    /// <summary>Where the kitchen and bedroom doors sit along the corridor.</summary>
    public const float SideDoorZ = -10f;

    /// <summary>West of the hall, through a doorway in its west wall; east of it, behind the keypad door, the library and then the study.</summary>
    public const float LivingMinX = -10f, LivingMaxX = HallMinX, LivingMinZ = HallMinZ, LivingMaxZ = HallMaxZ;
    public const float LibraryMinX = HallMaxX, LibraryMaxX = 9f, LibraryMinZ = HallMinZ, LibraryMaxZ = -2.4f;
    public const float StudyMinX = LibraryMaxX, StudyMaxX = 13f;

    /// <summary>Where the hall's side doorways sit along its west and east walls, and the study's doorway in the library.</summary>
    public const float HallSideDoorZ = -5.2f;
    public const float StudyDoorZ = -4.2f;

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, -0.9f);

    /// <summary>Points the walk through the house passes (floor level).</summary>
    public static readonly Vector3 HallCentre = new(0f, 0f, -3f);
    public static readonly Vector3 CorridorAtSideDoors = new(0f, 0f, SideDoorZ);
    public static readonly Vector3 InFrontOfBedroomDoor = new(0.1f, 0f, SideDoorZ);
    public static readonly Vector3 KitchenInside = new(-3f, 0f, SideDoorZ);
    public static readonly Vector3 InFrontOfDrawer = new(-4.4f, 0f, -11.3f);
    public static readonly Vector3 BedroomInside = new(2.6f, 0f, SideDoorZ);
    public static readonly Vector3 CorridorEnd = new(0f, 0f, CorridorMinZ + 1.2f);
    public static readonly Vector3 BackHallInside = new(0f, 0f, BackHallMinZ + 1.2f);
    public static readonly Vector3 OnThePorch = new(0f, 0f, PorchMaxZ - 0.6f);

    public static readonly Vector3 BeforeLivingRoom = new(HallMinX + 0.9f, 0f, HallSideDoorZ);
    public static readonly Vector3 LivingRoomInside = new(HallMinX - 1.6f, 0f, HallSideDoorZ + 0.4f);
    public static readonly Vector3 LivingRoomMiddle = new(-6.5f, 0f, -3f);
    public static readonly Vector3 BeforeLibraryDoor = new(HallMaxX - 0.9f, 0f, HallSideDoorZ);
    public static readonly Vector3 LibraryInside = new(HallMaxX + 1.6f, 0f, HallSideDoorZ + 0.2f);
    public static readonly Vector3 LibraryMiddle = new(6f, 0f, -4.9f);
    public static readonly Vector3 BeforeStudyDoor = new(StudyMinX - 0.8f, 0f, StudyDoorZ);
    public static readonly Vector3 StudyInside = new(StudyMinX + 1.4f, 0f, StudyDoorZ - 0.3f);
    public static readonly Vector3 BeforeFuseBox = new(HallMinX + 1.1f, 0f, Scene1Power.FuseBoxZ);

    /// <summary>On the long side of the bed, where the pillow is in reach.</summary>
    public static readonly Vector3 BesideTheBed = new(6.1f, 0f, -8.1f);
}
