using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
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

        look.Model.Build(clown, look.Materials, "Model");
        // The head is what a shot aims for.
        var head = clown.Transform.FindDeep("Head")!.GameObject;
        head.Layer = ClownTrees.ClownLayer;
        var skull = head.AddComponent<SphereCollider>();
        skull.Radius = 0.2f;
        skull.Center = new Vector3(0, 0.18f, 0);

        var agent = clown.AddComponent<NavAgent>();
        agent.ObstacleMask = ~((1 << ClownTrees.ClownLayer) | (1 << ClownTrees.SensedLayer));

        ModelPlans.Clips(clown.Runtime, "Clown").AddTo(clown.AddComponent<Animator>());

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
        var pool = look.Model.Build(clown, look.Materials, "BloodPool");
        var grow = pool.AddComponent<ScaleObject>();
        grow.value = new Vector3(1f, 1f, 1.3f);
        grow.timeDuration = 3f;
        return pool;
    }

    /// <summary>The key the clown carries at its belt, dropped at its feet when it dies.</summary>
    private static GameObject BuildKey(GameObject clown, ClownLook look, int item)
    {
        var key = look.Model.Build(clown, look.Materials, "ClownKey");
        Pickups.Make(key, item, "Cellar key", "You took the cellar key", new Vector3(0.15f, 0.15f, 0.25f), asKey: true);
        return key;
    }
}
