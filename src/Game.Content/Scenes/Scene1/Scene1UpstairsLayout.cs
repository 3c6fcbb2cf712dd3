using System.Numerics;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Where the upper floor lies (metres; north is -Z). The stairs leave the front hall through its east wall, south
/// of the library, and climb east in a stairwell of their own to the upstairs corridor, which runs north. Off the corridor: the
/// projector room to the west, over the bedroom; to the east, behind the boarded wall, the crying room, and north
/// of it, behind the brick column, the killing room.
/// </summary>
public static class Scene1UpstairsLayout
{
    /// <summary>The upper floor's surface; its rooms are as high as the ground floor's.</summary>
    public const float FloorY = Scene1Layout.Height + 0.15f;

    public const float RoomHeight = Scene1Layout.Height;
    public const float TopY = FloorY + RoomHeight;

    /// <summary>The stairwell, from the hall's east wall to the upstairs corridor (wall centre lines).</summary>
    public const float StairwellWestX = Scene1Layout.HallMaxX, StairwellNorthZ = Scene1Layout.LibraryMaxZ, StairwellSouthZ = -1.0f;

    /// <summary>The middle of the stairwell across, where the doorway from the hall to the stairs is.</summary>
    public const float StairMidZ = (StairwellNorthZ + StairwellSouthZ) / 2;

    public const int StepCount = 16;
    public const float StepRun = 0.25f;
    public const float FirstStepX = 3.6f;
    public const float StepRise = FloorY / StepCount;
    public const float TopStepX = FirstStepX + StepCount * StepRun;

    /// <summary>The upstairs corridor's walls (centre lines).</summary>
    public const float CorridorWestX = TopStepX - 0.1f, CorridorEastX = 9.3f, CorridorNorthZ = -17f, CorridorSouthZ = StairwellSouthZ;

    public const float ProjectorWestX = 3.5f, ProjectorNorthZ = -12f, ProjectorSouthZ = -7.5f, ProjectorDoorZ = -9f;

    public const float EastRoomsEastX = 13.3f;
    public const float CryingSouthZ = -7f, CryingNorthZ = -12f, BoardedWallZ = -9.5f;

    /// <summary>The killing room runs from the crying room's north wall to the corridor's north end.</summary>
    public const float KillingSouthZ = CryingNorthZ, KillingNorthZ = CorridorNorthZ;

    /// <summary>The brick column stands in the doorway between the crying room and the killing room.</summary>
    public const float ColumnX = 11.3f;

    public static Vector3 Up(float x, float z) => new(x, FloorY, z);

    /// <summary>Points the walk upstairs passes (floor level).</summary>
    public static readonly Vector3 BeforeTheStairs = new(2.2f, 0f, StairMidZ);
    public static readonly Vector3 FootOfTheStairs = new(3.3f, 0f, StairMidZ);
    public static readonly Vector3 TopOfTheStairs = Up(8.3f, StairMidZ);
    public static readonly Vector3 UpstairsCorridor = Up(8.2f, -6.5f);
    public static readonly Vector3 BeforeTheBoardedWall = Up(8.5f, BoardedWallZ);
    public static readonly Vector3 BeforeTheProjectorDoor = Up(8.3f, ProjectorDoorZ);
    public static readonly Vector3 InTheProjectorRoom = Up(6.4f, ProjectorDoorZ);
    public static readonly Vector3 InTheCryingRoom = Up(10.4f, BoardedWallZ);
    public static readonly Vector3 BeforeThePicture = Up(12.3f, BoardedWallZ);
    public static readonly Vector3 BeforeTheColumn = Up(ColumnX, CryingNorthZ + 0.9f);
    public static readonly Vector3 InTheKillingRoom = Up(ColumnX, KillingSouthZ - 1.0f);
    public static readonly Vector3 BeforeDerazuv = Up(ColumnX, -13.6f);

    /// <summary>Where Derazuv sits tied to her chair, facing the column.</summary>
    public static readonly Vector3 DerazuvSeat = Up(ColumnX, -14.6f);

    /// <summary>The picture of the crying girl, on the crying room's east wall.</summary>
    public static readonly Vector3 PictureCentre = new(EastRoomsEastX - 0.1f, FloorY + 1.6f, BoardedWallZ);
}
