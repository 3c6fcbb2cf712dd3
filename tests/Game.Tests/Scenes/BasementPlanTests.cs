using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Engine.Core;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The cellar's plan and the points its code, its viewpoints and the built-in player aim at: a thing moved in the
/// plan and not in the code (or the other way round) would leave the player reaching for a revolver that is not there.
/// </summary>
public sealed class BasementPlanTests : GameTestBase
{
    public static TheoryData<string, Vector3> Places => new()
    {
        { "RevolverOnCrate", GunOnCrate + new Vector3(0f, 0.03f, 0f) },
        { "CartridgeBox", BasementGun.CartridgesAt },
        { "TapeRecorder", Recorder + new Vector3(0f, 0.06f, 0f) },
        { "Photo", Photo },
        { "Trapdoor", Hatch },
        { "BelowTrapdoor", BelowHatch },
        // The mirrors stand in the doorways either side of the fallen-in passage.
        { "Mirror", new Vector3(0f, 0f, LandingMinZ) },
        { "TwinMirror", new Vector3(0f, 0f, StoreMaxZ) },
        // The door's hinge is at the west side of its doorway.
        { "CellarDoor", CellarDoor - new Vector3(Opening.DoorWidth / 2, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_planned_thing_stands_where_the_code_aims_at_it(string name, Vector3 expected)
    {
        ContentStart.Load(Host, BasementBuilder.Name, 0);
        var found = GameObject.Find(name);
        Assert.NotNull(found);
        Assert.True(Vector3.Distance(expected, found!.Transform.Position) < 1e-3f, $"{name} is at {found.Transform.Position}, the code aims at {expected}");
    }
}
