using System.Numerics;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// Where the parts of the cellar lie (metres; north is -Z). The stairs from the house come down into the landing;
/// its north doorway leads into a passage that has fallen in, with an old mirror standing in the doorway and its
/// twin in the doorway at the passage's far end, in the storeroom. A broken hatch in the storeroom's floor drops
/// to the lower corridor, which runs north under it to the cellar door. Off the corridor's west side, a shaft of
/// stairs climbs south under the storeroom's west strip and comes out through its floor beside the photo: the way
/// back up for a player who dropped without the gun or spent it, and down again.
/// </summary>
public static class BasementLayout
{
    public const float Height = 2.6f;

    public const float LandingMinZ = -8f, LandingMaxZ = 0f;
    public const float PassageMinZ = -12f, PassageMaxZ = -8f;
    public const float StoreMinX = -3.5f, StoreMaxX = 3.5f, StoreMinZ = -20f, StoreMaxZ = -12f;

    /// <summary>The lower corridor's floor lies this far below the cellar's.</summary>
    public const float LowerFloor = -3.2f;
    public const float LowerHalfWidth = 1.2f, LowerMinZ = -31f, LowerMaxZ = -14f;

    /// <summary>
    /// The stairs back up: under the strip of storeroom west of the corridor, climbing south from the foot of the
    /// shaft to the storeroom's floor. The foot lies under the storeroom's north wall, so the flight is open to the
    /// storeroom overhead from its first step to its last and no ceiling meets the head of a body stepping down.
    /// North of the foot, under the ground beyond the storeroom, a landing as deep as a body needs to come off the
    /// flight and turn; its wide doorway in the corridor's west wall starts where the flight ends.
    /// </summary>
    public const float StairsMinX = StoreMinX, StairsMaxX = -LowerHalfWidth;
    public const float StairsMidX = (StairsMinX + StairsMaxX) / 2;
    public const int StairsStepCount = 18;
    public const float StairsStepRun = 0.25f;
    public const float StairsStepRise = -LowerFloor / StairsStepCount;
    public const float StairsFootZ = StoreMinZ;
    public const float StairsTopZ = StairsFootZ + StairsStepCount * StairsStepRun;
    public const float StairDoorWidth = 1.6f;
    public const float StairDoorZ = StairsFootZ - StairDoorWidth / 2;
    /// <summary>The landing reaches a little past the doorway, so its north jamb stands clear of the shaft's corner.</summary>
    public const float StairShaftMinZ = StairsFootZ - StairDoorWidth - 0.6f;

    /// <summary>A little way into the storeroom from the twin, where the mirror puts the player.</summary>
    public static readonly Vector3 ArrivalAt = new(0f, 0f, StoreMaxZ - 0.4f);

    /// <summary>Where the player comes back after a death once the mirror has carried them.</summary>
    public static readonly Vector3 RespawnPastMirror = new(0f, 0.05f, StoreMaxZ - 1.5f);

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, -1.4f);

    public static readonly Vector3 Recorder = new(-2.45f, 0.9f, -3.6f);
    public static readonly Vector3 Photo = new(StoreMinX + 0.12f, 1.5f, -15.2f);
    public static readonly Vector3 GunOnCrate = new(2.7f, 0.75f, -14.8f);
    public static readonly Vector3 Hatch = new(1.6f, 0f, -18.4f);
    public static readonly Vector3 BelowHatch = new(0f, LowerFloor + 0.05f, -15f);
    public static readonly Vector3 Clown = new(0f, LowerFloor, -25.5f);
    public static readonly Vector3 CellarDoor = new(0f, LowerFloor, LowerMinZ);

    /// <summary>Points a walk through the cellar passes (floor level).</summary>
    public static readonly Vector3 InFrontOfRecorder = new(-1.5f, 0f, -3.6f);
    public static readonly Vector3 BeforeMirror = new(0f, 0f, LandingMinZ + 1.6f);
    public static readonly Vector3 BeyondMirror = new(0f, 0f, LandingMinZ - 0.5f);
    public static readonly Vector3 StoreCentre = new(0f, 0f, -16f);
    public static readonly Vector3 InFrontOfPhoto = new(-1.2f, 0f, -15.2f);
    public static readonly Vector3 InFrontOfGun = new(1.7f, 0f, -14.8f);
    public static readonly Vector3 ShootingPlace = new(0f, LowerFloor, -20.5f);
    public static readonly Vector3 AtStairDoor = new(-LowerHalfWidth + 0.6f, LowerFloor, StairDoorZ);
    public static readonly Vector3 FootOfStairsUp = new(StairsMidX, LowerFloor, StairDoorZ);
    public static readonly Vector3 TopOfStairsUp = new(StairsMidX, 0f, StairsTopZ + 0.6f);
    public static readonly Vector3 BeforeCellarDoor = new(0f, LowerFloor, LowerMinZ + 1.3f);
}
