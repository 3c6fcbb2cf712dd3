using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The clown in the lower corridor, who carries the cellar key, and the places the hunting clown will use here: its
/// spawn points, the waypoints of its round and the hiding place in the corridor.
/// </summary>
/// <remarks>
/// Until the hunting clown (spawn points, waypoints, <c>SpawnClown</c>) is part of the game, a stand-in waits at
/// <see cref="BasementLayout.Clown"/>; the places are marked by empty objects under "ClownPlaces" for it.
/// </remarks>
public static class BasementClown
{
    public const string KeyNameKey = "Cellar key";
    public const string KeyFoundKey = "You found the cellar key";

    /// <summary>Where the hunting clown may appear in the cellar.</summary>
    public static readonly Vector3[] SpawnPoints = [new(0f, LowerFloor, -27f), new(0f, LowerFloor, -19f)];

    /// <summary>The clown's round up and down the lower corridor.</summary>
    public static readonly Vector3[] Waypoints =
    [
        new(0f, LowerFloor, -15.5f), new(0.4f, LowerFloor, -20f), new(-0.4f, LowerFloor, -24f), new(0f, LowerFloor, -29.5f),
    ];

    /// <summary>The iron locker in the corridor's east wall.</summary>
    public static readonly Vector3 LockerAt = new(LowerHalfWidth - 0.35f, LowerFloor, -21.8f);

    public static ClownStandIn Build(CellarMaterials m)
    {
        MarkPlaces();
        BuildLocker(m);
        var clown = Figure();
        var standIn = clown.AddComponent<ClownStandIn>();
        standIn.guid = BasementGuids.Clown;

        var key = new GameObject("CellarKey");
        key.Transform.Position = Clown + new Vector3(0.35f, 0.03f, 0.5f);
        var brass = new Material(new Color(0.8f, 0.62f, 0.25f)) { Name = "KeyBrass" };
        Slab.Part("Bow", key, Vector3.Zero, Meshes.Cylinder(0.035f, 0.01f, 14), brass);
        Slab.Part("Shaft", key, new Vector3(0, 0, -0.09f), Meshes.Box(new Vector3(0.012f, 0.01f, 0.13f)), brass);
        Slab.Part("Bit", key, new Vector3(0.015f, 0, -0.14f), Meshes.Box(new Vector3(0.025f, 0.01f, 0.02f)), brass);
        Pickups.Make(key, Scene1.Scene1Ids.CellarKey, KeyNameKey, KeyFoundKey, new Vector3(0.3f, 0.15f, 0.35f), asKey: true);
        key.SetActive(false);
        standIn.key = key;

        var pool = Slab.Create("BloodPool", new GameObject("ClownBlood"), Clown + new Vector3(0f, 0.004f, -0.8f), new Vector3(0.9f, 0.006f, 0.7f), m.Blood, solid: false);
        pool.SetActive(false);
        standIn.blood = pool;
        return standIn;
    }

    /// <summary>A clown at a glance: white face, red nose and mouth, orange tufts, a striped suit with a ruff.</summary>
    private static GameObject Figure()
    {
        var clown = new GameObject("Clown") { Tag = Tags.Enemy };
        clown.Transform.Position = Clown;
        clown.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        var body = clown.AddComponent<CapsuleCollider>();
        body.Radius = 0.32f;
        body.Height = 1.85f;
        body.Center = new Vector3(0, 0.925f, 0);

        var suit = new Material(Color.White, Stripes()) { Name = "ClownSuit" };
        var face = new Material(new Color(0.95f, 0.94f, 0.9f)) { Name = "ClownPaint" };
        var red = new Material(new Color(0.85f, 0.05f, 0.04f)) { Name = "ClownRed" };
        var hair = new Material(new Color(0.95f, 0.42f, 0.06f)) { Name = "ClownHair" };
        var dark = new Material(new Color(0.03f, 0.03f, 0.04f)) { Name = "ClownEyes" };
        var ruff = new Material(new Color(0.85f, 0.85f, 0.8f)) { Name = "ClownRuff" };

        Slab.Part("Legs", clown, new Vector3(0, 0.42f, 0), Meshes.Capsule(0.2f, 0.84f, 12, 4), suit);
        Slab.Part("Torso", clown, new Vector3(0, 1.12f, 0), Meshes.Capsule(0.3f, 0.75f, 14, 5), suit);
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Slab.Part("Arm", clown, new Vector3(side * 0.36f, 1.05f, -0.08f), Meshes.Capsule(0.08f, 0.62f, 8, 3), suit);
            arm.Transform.LocalRotation = MathX.Euler(-35f, 0f, side * 12f);
            Slab.Part("Hand", clown, new Vector3(side * 0.42f, 0.8f, -0.25f), Meshes.Sphere(0.07f, 8, 6), face);
            Slab.Part("Shoe", clown, new Vector3(side * 0.12f, 0.05f, -0.1f), Meshes.Box(new Vector3(0.14f, 0.1f, 0.36f)), red);
            Slab.Part("Tuft", clown, new Vector3(side * 0.17f, 1.72f, 0.02f), Meshes.Sphere(0.1f, 8, 6), hair);
            Slab.Part("Eye", clown, new Vector3(side * 0.065f, 1.74f, -0.15f), Meshes.Sphere(0.03f, 8, 6), dark);
        }
        Slab.Part("Ruff", clown, new Vector3(0, 1.5f, 0), Meshes.Cylinder(0.3f, 0.07f, 16), ruff);
        Slab.Part("Head", clown, new Vector3(0, 1.7f, 0), Meshes.Sphere(0.17f, 16, 10), face);
        Slab.Part("Nose", clown, new Vector3(0, 1.69f, -0.18f), Meshes.Sphere(0.045f, 10, 6), red);
        Slab.Part("Mouth", clown, new Vector3(0, 1.6f, -0.15f), Meshes.Box(new Vector3(0.14f, 0.03f, 0.03f)), red);
        return clown;
    }

    private static Texture Stripes()
    {
        var t = new Texture(32, 32) { Name = "ClownStripes" };
        for (var y = 0; y < 32; y++)
        for (var x = 0; x < 32; x++)
        {
            var white = (x / 4) % 2 == 0;
            t.SetPixel(x, y, white ? (byte)225 : (byte)190, white ? (byte)222 : (byte)20, white ? (byte)214 : (byte)24);
        }
        return t;
    }

    private static void MarkPlaces()
    {
        var places = new GameObject("ClownPlaces");
        for (var i = 0; i < SpawnPoints.Length; i++) Marker(places, "ClownSpawn" + (i + 1), SpawnPoints[i]);
        for (var i = 0; i < Waypoints.Length; i++) Marker(places, "ClownWaypoint" + (i + 1), Waypoints[i]);
    }

    private static void Marker(GameObject parent, string name, Vector3 at) => new GameObject(name, parent.Transform).Transform.Position = at;

    /// <summary>A tall iron locker against the east wall; standing in front of it offers the hide button.</summary>
    private static void BuildLocker(CellarMaterials m)
    {
        var locker = new GameObject("Locker");
        locker.Transform.Position = LockerAt;
        Slab.Create("Back", locker, new Vector3(0.25f, 1f, 0), new Vector3(0.04f, 2f, 0.8f), m.Iron);
        foreach (var z in new[] { -0.4f, 0.4f })
            Slab.Create("Side", locker, new Vector3(0f, 1f, z), new Vector3(0.5f, 2f, 0.03f), m.Iron);
        Slab.Create("Top", locker, new Vector3(0f, 2f, 0), new Vector3(0.5f, 0.04f, 0.8f), m.Iron);
        var door = Slab.Create("Door", locker, new Vector3(-0.3f, 1f, -0.33f), new Vector3(0.03f, 1.95f, 0.75f), m.Rust, solid: false);
        door.Transform.LocalRotation = MathX.Euler(0f, -70f, 0f);
        HidingPlaces.Build(locker, "LockerHiding", new Vector3(-0.55f, 1f, 0), new Vector3(0.7f, 2f, 0.9f),
            new Vector3(0.1f, 1.55f, 0f), 90f, -5f, glimmer: 0.9f);
    }
}
