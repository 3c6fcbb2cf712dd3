using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World.Placement;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What lies about the bedroom: the teddy bear in one of three places (chosen once per saved game), and the
/// four fuses, which lie somewhere else on every start: two move to one of their spots, and of each of the
/// two other pairs one fuse is kept.
/// </summary>
public static class Scene1BedroomFinds
{
    public const string TeddyBearPlaces = "0c6e2a9f-5d13-4b87-a2f4-8e1d6b3c7a90";

    /// <summary>The places of the bear, and where a player stands to reach each.</summary>
    public static readonly (Vector3 at, Vector3 stand, string guid)[] BearPlaces =
    [
        (new Vector3(6.35f, 0.75f, -9.5f), Scene1Layout.BesideTheBed, "6d3b9e20-4c7a-4a1f-b8e5-9f2c0d7a1b63"),
        (new Vector3(3.6f, 1.02f, -7.45f), new Vector3(3.6f, 0f, -8.5f), "2f7d9b41-6a0e-4c58-9d13-b5e8c2a47f06"),
        (new Vector3(2.2f, 0.12f, -11.9f), new Vector3(2.5f, 0f, -10.8f), "e5a1c8f3-7b29-4d60-8f4e-1c9a3d6b2e75"),
    ];

    /// <summary>Every spot a fuse can lie on, and where a player stands to reach it.</summary>
    public static readonly (Vector3 at, Vector3 stand)[] FuseSpots =
    [
        (new Vector3(3.2f, 0.95f, -7.4f), new Vector3(3.3f, 0f, -8.4f)),
        (new Vector3(6.5f, 0.05f, -11.6f), new Vector3(5.6f, 0f, -11.4f)),
        (new Vector3(5.2f, 0.6f, -8.75f), new Vector3(4.3f, 0f, -8.4f)),
        (new Vector3(4.0f, 0.95f, -7.4f), new Vector3(4.0f, 0f, -8.4f)),
        (new Vector3(2.3f, 0.05f, -12.15f), new Vector3(2.3f, 0f, -11.3f)),
        (new Vector3(4.8f, 0.05f, -11.5f), new Vector3(4.0f, 0f, -10.9f)),
        (new Vector3(1.6f, 0.05f, -7.6f), new Vector3(2.2f, 0f, -8.3f)),
        (new Vector3(6.6f, 0.05f, -7.5f), new Vector3(5.7f, 0f, -7.7f)),
        (new Vector3(5.1f, 0.05f, -12.6f), new Vector3(5.1f, 0f, -11.7f)),
        (new Vector3(1.5f, 0.05f, -12.5f), new Vector3(1.9f, 0f, -11.6f)),
    ];

    /// <summary>
    /// The places of the bear and the fuses' spots stand in the house's plan (BearPlaces and FuseSpots are the
    /// built-in player's copy of them); here they are given the random choice of places.
    /// </summary>
    public static void Build(PlannedLevel plan)
    {
        var places = plan.Thing("TeddyBearPlaces");
        var list = places.AddComponent<ItemListPos>();
        list.guid = TeddyBearPlaces;
        list.items = Children(places);

        var inventory = Scene1Power.FuseBoxOf(plan).fuseInv;
        foreach (var fuse in LooseFuses) Scene1Power.MakeFuse(plan.Thing(fuse), inventory);
        Moving(plan, "FuseA");
        Moving(plan, "FuseB");

        var pairs = plan.Thing("FusePairs");
        var keepOne = pairs.AddComponent<ListPotionRandom>();
        OnePerList(plan.Thing("FuseCCandidates"), "a9e4c2d7-3b18-4f65-8c0a-7d2e5b1f9c34");
        OnePerList(plan.Thing("FuseDCandidates"), "3c7f1a8e-9d24-4b06-a5e3-2b8d6f0c4e17");
        var start = pairs.AddComponent<StartEvent>();
        start.OnStarted.AddListener(keepOne.GetAllChild);
        start.OnStarted.AddListener(keepOne.RandomPos);
    }

    /// <summary>Every loose fuse of the plan: the two that move and the four candidates of the pairs.</summary>
    private static readonly string[] LooseFuses = ["FuseA", "FuseB", "FuseC0", "FuseC1", "FuseD0", "FuseD1"];

    /// <summary>A fuse that moves to one of its spots (its plan's NAMESpot0, 1, 2) on every start.</summary>
    private static void Moving(PlannedLevel plan, string name)
    {
        var mover = plan.Thing(name).AddComponent<RandomPositon>();
        mover.positions = [plan.Thing(name + "Spot0"), plan.Thing(name + "Spot1"), plan.Thing(name + "Spot2")];
    }

    /// <summary>A list of fuses of which one is kept on every start (its list is data only: it records nothing).</summary>
    private static void OnePerList(GameObject holder, string guid)
    {
        var list = holder.AddComponent<ItemListPos>();
        list.guid = guid;
        list.Enabled = false;
        list.items = Children(holder);
    }

    private static GameObject[] Children(GameObject parent)
    {
        var children = new GameObject[parent.Transform.ChildCount];
        for (var i = 0; i < children.Length; i++) children[i] = parent.Transform.GetChild(i).GameObject;
        return children;
    }
}
