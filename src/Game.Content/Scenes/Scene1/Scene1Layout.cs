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

    /// <summary>On the long side of the bed, where the pillow is in reach.</summary>
    public static readonly Vector3 BesideTheBed = new(6.1f, 0f, -8.1f);
}
