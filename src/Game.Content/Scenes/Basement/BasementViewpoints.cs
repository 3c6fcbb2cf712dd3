using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>Where to look at the cellar from: each room, the mirror and its twin, the recorder, the photo, the gun, the hatch, the stairs back up and down, the clown and the door, and the map of each floor.</summary>
public static class BasementViewpoints
{
    /// <summary>
    /// Heights are kept 5 cm above the floor they belong to; the storeroom's level counts as zero,
    /// the corridor's as LowerFloor.
    /// </summary>
    private const float Feet = 0.05f;
    private const float LowerFeet = LowerFloor + 0.05f;

    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("landing", PlayerStart, new Vector3(0f, 1.2f, LandingMinZ)),
        new("recorder", InFrontOfRecorder with { Y = Feet }, Recorder),
        new("mirror", new Vector3(0.4f, Feet, LandingMinZ + 2.2f), new Vector3(0f, 1.2f, LandingMinZ)),
        new("twin", new Vector3(-0.4f, Feet, StoreMaxZ - 2.4f), new Vector3(0f, 1.2f, StoreMaxZ)),
        new("storeroom", new Vector3(-2.6f, Feet, StoreMaxZ - 0.8f), new Vector3(2f, 0.8f, StoreMinZ + 0.5f)),
        new("photo", InFrontOfPhoto with { Y = Feet }, Photo),
        new("gun", InFrontOfGun with { Y = Feet }, GunOnCrate),
        new("trapdoor", new Vector3(-0.4f, Feet, -16.2f), Hatch),
        new("lower-corridor", new Vector3(0f, LowerFeet, -14.8f), new Vector3(0f, LowerFloor + 1.2f, -24f)),
        // The way back up as the player sees it from below the hatch: the lit doorway of the stairs in the west wall.
        new("stairs-up", new Vector3(0.7f, LowerFeet, -16.8f), new Vector3(-LowerHalfWidth, LowerFloor + 1.1f, StairDoorZ)),
        new("stairs-flight", FootOfStairsUp with { Y = LowerFeet }, new Vector3(StairsMidX, 1.2f, StairsTopZ)),
        // The way down as the player goes it: the flight from its top, then the landing and the doorway from its foot.
        new("stairs-down", new Vector3(StairsMidX, Feet, StairsTopZ + 0.5f), new Vector3(StairsMidX, LowerFloor + 1f, StairShaftMinZ)),
        new("stairs-foot", new Vector3(StairsMidX, LowerFloor + 2 * StairsStepRise + Feet, StairsFootZ + 0.4f),
            new Vector3(-LowerHalfWidth, LowerFloor + 1.2f, StairDoorZ - 0.4f)),
        new("stairs-top", new Vector3(0.6f, Feet, -13.4f), new Vector3(StairsMidX, -0.6f, StairsFootZ + 1.4f)),
        new("clown", ShootingPlace with { Y = LowerFeet }, Clown + new Vector3(0f, 1.5f, 0f),
            () => ClownPose.WakeAndStand(Clown, ShootingPlace), 0.8f),
        new("cellar-door", BeforeCellarDoor with { Y = LowerFeet }, CellarDoor + new Vector3(0f, 1.1f, 0f)),
        // The map of the floor the player is on, through the HUD's map button: the storeroom's floor, then the lower level's.
        new("map", StoreCentre with { Y = Feet }, GunOnCrate, () => Later(OpenMap), 5.5f),
        new("map-lower", ShootingPlace with { Y = LowerFeet }, Clown + new Vector3(0f, 1.5f, 0f), () => Later(OpenMap), 5.5f),
    ];

    /// <summary>Once the level has faded in: the map pauses the game, which would hold the fade at black.</summary>
    private static void Later(Action act) => Routines.RunGlobal(AfterTheFade(act));

    private static IEnumerator<Wait> AfterTheFade(Action act)
    {
        yield return Wait.ForRealSeconds(4.5f);
        act();
    }

    private static void OpenMap() => GameObject.FindObjectOfType<Game.Player.UIManager>(true)?.mapButton?.OnClick.Invoke();
}
