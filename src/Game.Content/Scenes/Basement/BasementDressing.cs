using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Effects;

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

    /// <summary>The plan's chains, HookChain0 and on.</summary>
    public const int ChainCount = 3;

    public const float ChunkPush = 60f;
    public const float DustSeconds = 1.5f;

    // A slow swing to and fro about the hanging point.
    private static readonly AnimationClip Sway = new(SwayTrigger, 3.2f, loop: true,
        new PoseTrack("", new PoseKey(0f, Vector3.Zero, new Vector3(-4f, 0, 2.5f)), new PoseKey(1.6f, Vector3.Zero, new Vector3(4f, 0, -2.5f)),
            new PoseKey(3.2f, Vector3.Zero, new Vector3(-4f, 0, 2.5f))));

    public static void Build(PlannedLevel plan)
    {
        plan.BuildThing("StoreroomDressing");
        for (var i = 0; i < ChainCount; i++) Chain(plan.Thing("HookChain" + i), i);
        BuildFallingChunk(plan);
    }

    private static void Chain(GameObject chain, int index)
    {
        chain.AddComponent<ModelParent>();
        // The links are one bar stretched to the chain's length; the hook at its end keeps its own size.
        var links = chain.Transform.Find("Links")!.GameObject;
        var hook = links.Transform.Find("Hook")!.GameObject;
        hook.AddComponent<InitPosition>().positionInit = new Vector3(0, -0.5f, 0);
        hook.AddComponent<IgnoreParentScale>().parent = links;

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

    private static void BuildFallingChunk(PlannedLevel plan)
    {
        var fall = plan.Thing("CeilingFall");
        var chunk = plan.Thing("CeilingChunk");
        chunk.AddComponent<SphereCollider>().Radius = 0.1f;
        chunk.AddComponent<Rigidbody>().Mass = 3f;
        // Knocked loose: a jolt up off the ceiling's edge before it drops.
        chunk.AddComponent<AddForce>().force = ChunkPush;
        plan.Thing("Dust").AddComponent<AutoDisable>().timeDelay = DustSeconds;

        var volume = plan.Thing("CeilingFallTrigger");
        volume.AddComponent<DiableMeshOnInit>();
        volume.AddComponent<PlayerEntersOnce>().onEnter.AddListener(() => fall.SetActive(true));
    }
}
