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

    /// <summary>The rooms' measures the code's points are worked out from, as the plan writes the rooms.</summary>
    public static TheoryData<string, float, float, float, float, float> Rooms => new()
    {
        { "Landing", -3f, 3f, LandingMinZ, LandingMaxZ, 0f },
        { "Storeroom", StoreMinX, StoreMaxX, StoreMinZ, StoreMaxZ, 0f },
        { "LowerCorridor", -LowerHalfWidth, LowerHalfWidth, LowerMinZ, LowerMaxZ, LowerFloor },
        { "StairShaft", StairsMinX, StairsMaxX, StairShaftMinZ, StairsTopZ, LowerFloor },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_layout_the_code_reads_is_the_plans(string name, float minX, float maxX, float minZ, float maxZ, float floor)
    {
        var room = Greasepaint.Content.Plans.PlanFiles.Read<Greasepaint.Content.Plans.LevelPlan>(Host.Runtime, "Levels/Basement.json").Rooms.Single(r => r.Name == name);
        Assert.Equal([minX, maxX, minZ, maxZ, floor], [room.X![0], room.X[1], room.Z![0], room.Z[1], room.Floor]);
    }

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

/// <summary>The built-in player's ways through the cellar agree with the cellar's plan.</summary>
public sealed class CellarWaysPlanTests : GameTestBase
{
    [Fact]
    public void Every_place_of_the_built_in_player_stands_in_a_room_of_the_plan_on_its_floor()
    {
        var plan = Greasepaint.Content.Plans.PlanFiles.Read<Greasepaint.Content.Plans.LevelPlan>(Host.Runtime, "Levels/Basement.json");
        var ways = Greasepaint.Content.Autoplay.CellarWays.Build();
        var rooms = new HashSet<string>();
        for (var i = 0; i < ways.Count; i++)
        {
            var at = ways.At(i);
            // On a flight the place is on its tread, above the floor of the room the flight stands in.
            var room = plan.Rooms.FirstOrDefault(r => Greasepaint.Content.Plans.HouseGeometry.Holds(r, at.X, at.Z) && at.Y >= r.Floor - 0.05f && at.Y <= r.Floor + r.Height);
            Assert.True(room is not null, $"{ways.NameOf(i)} at {at} is in no room of the plan");
            rooms.Add(room!.Name);
        }
        // Every room the player walks: all but the fallen-in passage (the mirror carries them past it) and the stairwell beyond the way out.
        Assert.Equal(["Landing", "LowerCorridor", "StairShaft", "Storeroom"], rooms.Order());
    }
}
