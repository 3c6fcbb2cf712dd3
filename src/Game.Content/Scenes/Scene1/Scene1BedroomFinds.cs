using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering.Procedural;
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

    public static void Build(GameObject bedroom, HouseMaterials m)
    {
        BuildBear(bedroom, m);

        var fuses = new GameObject("Fuses", bedroom.Transform);
        Moving(fuses, "FuseA", m, 0, 1, 2);
        Moving(fuses, "FuseB", m, 3, 4, 5);

        var pairs = new GameObject("FusePairs", fuses.Transform);
        var keepOne = pairs.AddComponent<ListPotionRandom>();
        OnePerList(pairs, "FuseC", "a9e4c2d7-3b18-4f65-8c0a-7d2e5b1f9c34", m, 6, 7);
        OnePerList(pairs, "FuseD", "3c7f1a8e-9d24-4b06-a5e3-2b8d6f0c4e17", m, 8, 9);
        var start = pairs.AddComponent<StartEvent>();
        start.OnStarted.AddListener(keepOne.GetAllChild);
        start.OnStarted.AddListener(keepOne.RandomPos);

        // The note about the fuses goes here, on the chest of drawers (added with the notes).
        var note = new GameObject("FuseNotePlace", bedroom.Transform);
        note.Transform.LocalPosition = new Vector3(3.6f, 0.91f, -7.25f);
    }

    private static void BuildBear(GameObject bedroom, HouseMaterials m)
    {
        var places = new GameObject("TeddyBearPlaces", bedroom.Transform);
        var list = places.AddComponent<ItemListPos>();
        list.guid = TeddyBearPlaces;
        list.items = new GameObject[BearPlaces.Length];
        for (var i = 0; i < BearPlaces.Length; i++)
        {
            var place = new GameObject("TeddyBearPlace" + i, places.Transform);
            var bear = new GameObject("TeddyBear", place.Transform);
            bear.Transform.LocalPosition = BearPlaces[i].at;
            // Light plush with a pale snout and ears, so the torch picks it out.
            Slab.AddLook(bear, Meshes.Sphere(0.12f, 12, 8), m.Plush);
            var head = Slab.Part("Head", bear, new Vector3(0, 0.15f, 0), Meshes.Sphere(0.08f, 12, 8), m.Plush);
            Slab.Part("Snout", head, new Vector3(-0.07f, -0.01f, 0), Meshes.Sphere(0.035f, 8, 6), m.Bone);
            foreach (var side in new[] { -1f, 1f })
                Slab.Part("Ear", head, new Vector3(0, 0.07f, side * 0.055f), Meshes.Sphere(0.03f, 8, 6), m.Plush);
            Pickups.Make(bear, Scene1Ids.TeddyBear, "Teddy bear", "You took the teddy bear", new Vector3(0.28f, 0.4f, 0.28f));
            bear.AddComponent<SaveAndLoadPositionItem>().guid = BearPlaces[i].guid;
            list.items[i] = place;
        }
    }

    /// <summary>A fuse that moves to one of its spots on every start.</summary>
    private static void Moving(GameObject parent, string name, HouseMaterials m, params int[] spots)
    {
        var fuse = Scene1Power.Fuse(parent, name, FuseSpots[spots[0]].at, m);
        var mover = fuse.AddComponent<RandomPositon>();
        mover.positions = new GameObject[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var spot = new GameObject(name + "Spot" + i, parent.Transform);
            spot.Transform.LocalPosition = FuseSpots[spots[i]].at;
            mover.positions[i] = spot;
        }
    }

    /// <summary>A list of fuses of which one is kept on every start (its list is data only: it records nothing).</summary>
    private static void OnePerList(GameObject parent, string name, string guid, HouseMaterials m, params int[] spots)
    {
        var holder = new GameObject(name + "Candidates", parent.Transform);
        var list = holder.AddComponent<ItemListPos>();
        list.guid = guid;
        list.Enabled = false;
        list.items = new GameObject[spots.Length];
        for (var i = 0; i < spots.Length; i++) list.items[i] = Scene1Power.Fuse(holder, name + i, FuseSpots[spots[i]].at, m);
    }
}
