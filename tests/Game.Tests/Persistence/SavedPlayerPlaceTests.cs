/*
 * Writes a position into the save under the key of the running level's player saver, ticks the
 * level, and checks whether the player ends up there or where they stood after loading. The rows
 * of Places drive one test method: scene, label for the failure text, coordinates and expected
 * outcome. The level is loaded first because the key is read from the saver on the loaded player.
 * The write comes before the ticks because the place is taken back, or turned down, during them.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Persistence;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Game.Tests.Persistence;

/// <summary>A saved place of the player is taken back only where the player could stand in that level; anything else starts them at the level's start.</summary>
public sealed class SavedPlayerPlaceTests : GameTestBase
{
    /// <summary>
    /// Height of a saved point above the floor under it: used alone where the floor is at 0, else
    /// added to the floor's height, as in LowerFloor + Feet.
    /// </summary>
    private const float Feet = 0.05f;

    /// <summary>
    /// The refused rows cover values that are not finite, finite ones far too large, and ordinary
    /// ones in walls, in gaps between floors or beyond the level. On the stairs, 8.5 runs from the
    /// foot is the middle of the ninth step, hence nine rises for its height.
    /// </summary>
    public static TheoryData<string, string, float, float, float, bool> Places => new()
    {
        // scene, what the place is, the place, taken back
        { Scene1Builder.Name, "in the kitchen", Scene1Layout.KitchenInside.X, Feet, Scene1Layout.KitchenInside.Z, true },
        { Scene1Builder.Name, "on the porch", Scene1Layout.OnThePorch.X, Feet, Scene1Layout.OnThePorch.Z, true },
        { Scene1Builder.Name, "not a number", float.NaN, Feet, -3f, false },
        { Scene1Builder.Name, "an infinite height", 0f, float.PositiveInfinity, -3f, false },
        { Scene1Builder.Name, "1e30 everywhere", 1e30f, 1e30f, 1e30f, false },
        { Scene1Builder.Name, "1e30 along one axis", 1e30f, Feet, -3f, false },
        { Scene1Builder.Name, "far out in the night", 300f, Feet, -300f, false },
        { Scene1Builder.Name, "in the garden beyond the railing", 0f, -Scene1Layout.GardenDrop + Feet, Scene1Layout.PorchMaxZ + 3f, false },
        { Scene1Builder.Name, "inside the hall's west wall", Scene1Layout.HallMinX, Feet, -3f, false },
        { Scene1Builder.Name, "under the house", 0f, -20f, -3f, false },
        { BasementBuilder.Name, "in the storeroom", StoreCentre.X, Feet, StoreCentre.Z, true },
        { BasementBuilder.Name, "halfway up the stairs back", StairsMidX, LowerFloor + 9 * StairsStepRise + Feet, StairsFootZ + 8.5f * StairsStepRun, true },
        { BasementBuilder.Name, "in the lower corridor", 0f, LowerFloor + Feet, -22f, true },
        { BasementBuilder.Name, "not a number", 0f, float.NaN, -16f, false },
        { BasementBuilder.Name, "1e30 everywhere", 1e30f, 1e30f, 1e30f, false },
        { BasementBuilder.Name, "in the fallen-in passage", 0f, Feet, (PassageMinZ + PassageMaxZ) / 2, false },
        { BasementBuilder.Name, "between the corridor's ceiling and the storeroom's floor", 0f, LowerFloor + Height + RoomShellThickness + Feet, -17f, false },
        { BasementBuilder.Name, "outside the cellar's walls", StoreMaxX + 3f, Feet, -16f, false },
    };

    /// <summary>
    /// Added to the corridor's ceiling height so that the point between the floors lies just above
    /// the slab and not inside it.
    /// </summary>
    private const float RoomShellThickness = Greasepaint.Content.Building.RoomShell.SlabThickness;

    [Theory]
    [MemberData(nameof(Places))]
    public void A_saved_place_is_taken_back_only_where_the_player_could_stand(string scene, string what, float x, float y, float z, bool takenBack)
    {
        var saved = new Vector3(x, y, z);
        ContentStart.Load(Host, scene, 0);
        var player = GameObject.FindWithTag(Scene1Ids.PlayerTag)!;
        // Read before the save is written, so it is the place a refused position must leave the
        // player at.
        var start = player.Transform.Position;
        // Every gameplay level saves the player's place.
        var saver = player.GetComponent<SaveAndLoadMainCharacter>();
        Assert.True(saver is not null, $"{scene} does not save the player's place");
        Stores.Save.Save(saver.guid, saved);
        // A second store on the same file shows that the value reached the disk; without this, a
        // refused row could pass only because nothing was saved.
        Assert.True(new SaveStore(Stores.Save.FilePath).TryLoad<Vector3>(saver.guid, out var stored), $"{what}: the place could not be saved");
        Host.Tick(3);

        var at = player.Transform.Position;
        var expected = takenBack ? saved : start;
        // The tolerance is wider than Feet, so settling onto the floor does not fail a row. A
        // player left at NaN does fail, since a comparison with NaN is false.
        Assert.True(Vector3.Distance(at, expected) < 0.15f, $"{scene}, {what}: the player is at {at}, not at {expected} (saved: {stored})");
    }
}
