using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Effects;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Characters;

/// <summary>
/// A whole clown, inactive, standing at a spawn point: the body and its clips, the character capsule it walks,
/// the tree (the wandering one authored, the hunting ones per mode), the player bound as its target, its
/// sounds, the blood pool it leaves and the key it carries.
/// </summary>
public static class ClownBuilder
{
    // Lower than the painted head: with the step it climbs, a taller capsule would catch on the door lintels.
    public const float CapsuleHeight = 1.75f;
    public const float CapsuleRadius = 0.3f;

    public static GameObject Build(string name, Vector3 feet, float yawDegrees, GameObject? player, ClownLook look, int? keyItem = null)
    {
        var clown = new GameObject(name)
        {
            Tag = Scene1Ids.ClownTag,
            Layer = ClownTrees.ClownLayer,
        };
        clown.Transform.Position = feet;
        clown.Transform.Rotation = Engine.Mathematics.MathX.Euler(0, yawDegrees, 0);

        var capsule = clown.AddComponent<CharacterController>();
        capsule.Height = CapsuleHeight;
        capsule.Radius = CapsuleRadius;
        capsule.Center = new Vector3(0, CapsuleHeight / 2, 0);

        ClownModel.Build(clown, look);
        // The head is what a shot aims for.
        var head = clown.Transform.FindDeep("Head")!.GameObject;
        head.Layer = ClownTrees.ClownLayer;
        var skull = head.AddComponent<SphereCollider>();
        skull.Radius = 0.2f;
        skull.Center = new Vector3(0, 0.18f, 0);

        var agent = clown.AddComponent<NavAgent>();
        agent.ObstacleMask = ~((1 << ClownTrees.ClownLayer) | (1 << ClownTrees.SensedLayer));

        var animator = clown.AddComponent<Animator>();
        animator.AddClip("Walk", ClownClips.Walk);
        animator.AddClip("Idle", ClownClips.Idle);
        animator.AddClip("Attack", ClownClips.Attack);
        animator.AddClip("Die", ClownClips.Die);

        var tree = clown.AddComponent<BehaviorTree>();
        tree.Asset = ClownTrees.Wander;
        tree.Variables.SetObject(ClownTrees.TargetObject, player);
        tree.Variables.SetObject(ClownTrees.Target, player);

        var zerovazav = clown.AddComponent<ClownZerovazav>();
        zerovazav.babyMode = ClownTrees.Baby;
        zerovazav.adultMode = ClownTrees.Adult;
        zerovazav.nightmareMode = ClownTrees.Nightmare;
        zerovazav.blood = BuildBlood(clown, look);
        if (keyItem is int item) zerovazav.key = BuildKey(clown, look, item);
        clown.AddComponent<KillerClown>();

        var presence = clown.AddComponent<ClownPresence>();
        presence.stepClip = SoundLibrary.Get("Footstep");
        presence.droneClip = SoundLibrary.Get("ClownNear");
        presence.chaseClip = SoundLibrary.Get("ClownChase");

        clown.SetActive(false);
        return clown;
    }

    /// <summary>A dark pool under where the body falls (behind it), starting tiny; it spreads when shown.</summary>
    private static GameObject BuildBlood(GameObject clown, ClownLook look)
    {
        var pool = Slab.Part("BloodPool", clown, new Vector3(0, 0.006f, 0.9f), Meshes.Cylinder(0.9f, 0.01f, 24), look.Blood);
        pool.Transform.LocalScale = new Vector3(0.05f, 1f, 0.05f);
        var grow = pool.AddComponent<ScaleObject>();
        grow.value = new Vector3(1f, 1f, 1.3f);
        grow.timeDuration = 3f;
        pool.SetActive(false);
        return pool;
    }

    /// <summary>The key the clown carries at its belt, dropped at its feet when it dies.</summary>
    private static GameObject BuildKey(GameObject clown, ClownLook look, int item)
    {
        var key = new GameObject("ClownKey", clown.Transform);
        key.Transform.LocalPosition = new Vector3(0.45f, 0.02f, -0.2f);
        Slab.AddLook(key, Meshes.Box(new Vector3(0.02f, 0.014f, 0.13f)), look.Brass);
        Slab.Part("Bow", key, new Vector3(0, 0, 0.08f), Meshes.Cylinder(0.03f, 0.014f, 12), look.Brass);
        Slab.Part("Bit", key, new Vector3(0.02f, 0, -0.05f), Meshes.Box(new Vector3(0.035f, 0.014f, 0.025f)), look.Brass);
        Pickups.Make(key, item, "Cellar key", "You took the cellar key", new Vector3(0.15f, 0.15f, 0.25f), asKey: true);
        key.SetActive(false);
        return key;
    }
}
