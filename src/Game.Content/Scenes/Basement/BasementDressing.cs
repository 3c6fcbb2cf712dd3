using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Effects;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The storeroom's dressing: meat hooks on chains that sway out of step in the corner by the shelves (scenery: no
/// walk or ray is stopped by them; not in the Relax mode), and the lump of ceiling that comes down with its dust when the player first
/// steps in from the mirror.
/// </summary>
public static class BasementDressing
{
    public const string SwayTrigger = "Sway";
    public const float SwayMaxDelaySeconds = 2.5f;

    /// <summary>Where each chain hangs from the ceiling and how long it is.</summary>
    public static readonly (float X, float Z, float Length)[] Chains = [(-2.6f, -18.7f, 0.8f), (-2.0f, -18.3f, 1.05f), (-1.35f, -18.8f, 0.65f)];

    /// <summary>The ceiling that gives way, over the west side of the storeroom.</summary>
    public static readonly Vector3 FallingChunkAt = new(-2.5f, Height - 0.1f, -13.3f);

    /// <summary>The volume across the storeroom, a step in from the twin mirror, that brings it down.</summary>
    public static readonly Vector3 ChunkTriggerAt = new(0f, 1f, StoreMaxZ - 1.2f);

    public const float ChunkPush = 60f;
    public const float DustSeconds = 1.5f;

    // A slow swing to and fro about the hanging point.
    private static readonly AnimationClip Sway = new(SwayTrigger, 3.2f, loop: true,
        new PoseTrack("", new PoseKey(0f, Vector3.Zero, new Vector3(-4f, 0, 2.5f)), new PoseKey(1.6f, Vector3.Zero, new Vector3(4f, 0, -2.5f)),
            new PoseKey(3.2f, Vector3.Zero, new Vector3(-4f, 0, 2.5f))));

    public static void Build(CellarMaterials m)
    {
        var dressing = new GameObject("StoreroomDressing");
        for (var i = 0; i < Chains.Length; i++) Chain(dressing, i, m);
        BuildFallingChunk(dressing, m);
    }

    private static void Chain(GameObject parent, int index, CellarMaterials m)
    {
        var (x, z, length) = Chains[index];
        var chain = new GameObject("HookChain" + index, parent.Transform);
        chain.Transform.LocalPosition = new Vector3(x, Height, z);
        chain.AddComponent<ModelParent>();
        // The links are one bar stretched to the chain's length; the hook at its end keeps its own size.
        var links = Slab.Create("Links", chain, new Vector3(0, -length / 2, 0), new Vector3(0.035f, 1f, 0.035f), m.Iron);
        links.Transform.LocalScale = new Vector3(1f, length, 1f);
        var hook = new GameObject("Hook", links.Transform);
        var catches = hook.AddComponent<BoxCollider>();
        catches.Center = new Vector3(0.025f, -0.08f, 0);
        catches.Size = new Vector3(0.1f, 0.16f, 0.03f);
        hook.AddComponent<InitPosition>().positionInit = new Vector3(0, -0.5f, 0);
        hook.AddComponent<IgnoreParentScale>().parent = links;
        Slab.Part("Shank", hook, new Vector3(0, -0.05f, 0), Meshes.Box(new Vector3(0.018f, 0.1f, 0.018f)), m.Rust);
        Slab.Part("Bend", hook, new Vector3(0.025f, -0.11f, 0), Meshes.Box(new Vector3(0.07f, 0.018f, 0.018f)), m.Rust);
        Slab.Part("Point", hook, new Vector3(0.052f, -0.08f, 0), Meshes.Box(new Vector3(0.018f, 0.06f, 0.018f)), m.Rust);

        var swing = chain.AddComponent<Animator>();
        swing.AddClip(SwayTrigger, Sway);
        swing.SetTrigger(SwayTrigger);
        var outOfStep = chain.AddComponent<RandomActivateAnim>();
        outOfStep.maxTime = SwayMaxDelaySeconds;
        outOfStep.seed = BasementBuilder.TextureSeed + 10 + index;
        // Kit parts come solid; hung up here they are only to be seen.
        chain.AddComponent<RemoveAllCollider>();
        // Meat hooks are for the scary modes only.
        chain.AddComponent<Game.Core.HorrorThing>();
    }

    private static void BuildFallingChunk(GameObject parent, CellarMaterials m)
    {
        var fall = new GameObject("CeilingFall", parent.Transform);
        var chunk = new GameObject("CeilingChunk", fall.Transform);
        chunk.Transform.LocalPosition = FallingChunkAt;
        Slab.AddLook(chunk, Meshes.Sphere(0.11f, 8, 6), m.Rubble);
        chunk.AddComponent<SphereCollider>().Radius = 0.1f;
        chunk.AddComponent<Rigidbody>().Mass = 3f;
        // Knocked loose: a jolt up off the ceiling's edge before it drops.
        chunk.AddComponent<AddForce>().force = ChunkPush;

        var dust = new GameObject("Dust", fall.Transform);
        dust.Transform.LocalPosition = FallingChunkAt with { Y = Height / 2 };
        Slab.AddLook(dust, Meshes.Cylinder(0.18f, Height, 10), new Material(new Color(0.55f, 0.52f, 0.47f, 0.22f)) { Name = "Dust" });
        dust.AddComponent<AutoDisable>().timeDelay = DustSeconds;
        fall.SetActive(false);

        // The volume is a box of the kit: its look is only there for building the cellar.
        var volume = Slab.Create("CeilingFallTrigger", parent, ChunkTriggerAt, new Vector3(2 * StoreMaxX, 2f, 0.5f), m.Rubble);
        volume.GetComponent<BoxCollider>()!.IsTrigger = true;
        volume.AddComponent<DiableMeshOnInit>();
        volume.AddComponent<PlayerEntersOnce>().onEnter.AddListener(() => fall.SetActive(true));
    }
}
