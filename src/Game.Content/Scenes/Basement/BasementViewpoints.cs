/*
 * Lists named places to stand in the cellar, each with a point to look at, both taken from the
 * layout's constants so that they move with the rooms. Only the clown's entry carries an action
 * and a number besides.
 */
using System.Numerics;
using Greasepaint.Content.Tour;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>Where to look at the cellar from: each room, the mirror and its twin, the recorder, the photo, the gun, the hatch, the clown and the door.</summary>
public static class BasementViewpoints
{
    /// <summary>
    /// Heights are kept 5 cm above the floor they belong to; the storeroom's level counts as zero,
    /// the corridor's as LowerFloor.
    /// </summary>
    private const float Feet = 0.05f;
    private const float LowerFeet = LowerFloor + 0.05f;

    /// <summary>
    /// "with { Y = Feet }" keeps a layout point's X and Z and swaps its height, whereas PlayerStart
    /// goes in unchanged.
    /// </summary>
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
        new("clown", ShootingPlace with { Y = LowerFeet }, Clown + new Vector3(0f, 1.5f, 0f),
            () => ClownPose.WakeAndStand(Clown, ShootingPlace), 0.8f),
        new("cellar-door", BeforeCellarDoor with { Y = LowerFeet }, CellarDoor + new Vector3(0f, 1.1f, 0f)),
    ];
}
