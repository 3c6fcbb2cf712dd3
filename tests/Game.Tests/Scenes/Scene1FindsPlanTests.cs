using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Scenes.Scene1;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The bear's places and the fuses' spots stand in the house's plan; the built-in player (where to stand for each)
/// and the story ledger (the bear's records) keep their own list of them, which must be the plan's.
/// </summary>
public sealed class Scene1FindsPlanTests : GameTestBase
{
    [Fact]
    public void The_bears_places_and_save_keys_and_the_fuses_spots_are_the_plans()
    {
        var plan = PlanFiles.Read<LevelPlan>(Host.Runtime, "Levels/scene1.json");
        for (var i = 0; i < Scene1BedroomFinds.BearPlaces.Length; i++)
        {
            var (at, _, guid) = Scene1BedroomFinds.BearPlaces[i];
            var (bear, place) = Find(plan, "TeddyBearPlace" + i, "TeddyBear") ?? throw new Xunit.Sdk.XunitException($"no bear at place {i}");
            AssertNear(at, place, $"bear place {i}");
            Assert.Equal(guid, bear.SaveKey);
        }
        Assert.Null(Find(plan, "TeddyBearPlace" + Scene1BedroomFinds.BearPlaces.Length));

        string[] spots = ["FuseASpot0", "FuseASpot1", "FuseASpot2", "FuseBSpot0", "FuseBSpot1", "FuseBSpot2", "FuseC0", "FuseC1", "FuseD0", "FuseD1"];
        Assert.Equal(spots.Length, Scene1BedroomFinds.FuseSpots.Length);
        for (var i = 0; i < spots.Length; i++) AssertNear(Scene1BedroomFinds.FuseSpots[i].at, Find(plan, spots[i])!.Value.At, spots[i]);
        // The two moving fuses lie on their first spot until the level starts.
        AssertNear(Find(plan, "FuseASpot0")!.Value.At, Find(plan, "FuseA")!.Value.At, "FuseA");
        AssertNear(Find(plan, "FuseBSpot0")!.Value.At, Find(plan, "FuseB")!.Value.At, "FuseB");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: the plan has {actual}, the code {expected}");

    /// <summary>The part of that name (and, if given, its child of the other name) with its place in the level.</summary>
    private static (PartPlan Part, Vector3 At)? Find(LevelPlan plan, string name, string? child = null)
    {
        foreach (var thing in plan.Things)
            if (Find(thing, Vector3.Zero, name) is { } found)
            {
                if (child is null) return found;
                var part = found.Part.Parts!.Single(p => p.Name == child);
                return (part, found.At + At(part));
            }
        return null;
    }

    private static (PartPlan Part, Vector3 At)? Find(PartPlan part, Vector3 parentAt, string name)
    {
        var at = parentAt + At(part);
        if (part.Name == name) return (part, at);
        foreach (var p in part.Parts ?? [])
        {
            if (Find(p, at, name) is not { } found) continue;
            // The places are read as offsets, which holds only while nothing above them is turned or scaled.
            Assert.True(part.Turn is null && part.Scale is null, $"{part.Name}, above {name}, is turned or scaled");
            return found;
        }
        return null;
    }

    private static Vector3 At(PartPlan part) => part.At is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.Zero;
}
