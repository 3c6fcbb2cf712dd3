using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects;

namespace Greasepaint.Game.Characters;

/// <summary>
/// The clown: takes the tree of the game mode when its scene starts, holds whether it has been shot, and on
/// its death bleeds and drops the key it carries.
/// </summary>
public sealed class ClownZerovazav : Behaviour, Player.IShootable
{
    public BehaviorTreeAsset? babyMode;
    public BehaviorTreeAsset? adultMode;
    public BehaviorTreeAsset? nightmareMode;

    /// <summary>The blood pool shown on death; grows through its <see cref="ScaleObject"/>.</summary>
    public GameObject? blood;

    /// <summary>An inactive pickable item dropped on death.</summary>
    public GameObject? key;

    /// <summary>Set when the clown has been shot; never reset.</summary>
    public bool isDie;

    protected override void OnStart() => SetBehaviorTreeMode();

    /// <summary>The gun's hit: the tree's dead check takes it from its next update.</summary>
    public void OnShot() => isDie = true;

    /// <summary>Gives the tree component the tree of the current mode; Ghost, Relax and a missing tree keep the authored one.</summary>
    public void SetBehaviorTreeMode()
    {
        var asset = StaticIndexOfZerovazav.modeGame switch
        {
            StaticIndexOfZerovazav.Baby => babyMode,
            StaticIndexOfZerovazav.Adult => adultMode,
            StaticIndexOfZerovazav.Nightmare => nightmareMode,
            _ => null,
        };
        if (asset is not null && GetComponent<BehaviorTree>() is { } tree) tree.Asset = asset;
    }

    /// <summary>The death effects: the body stops colliding, the blood spreads, the key falls.</summary>
    public void OnClownDie()
    {
        var sphere = GetComponentInChildren<SphereCollider>();
        if (sphere is not null) sphere.Enabled = false;
        var capsule = GetComponentInChildren<CapsuleCollider>();
        if (capsule is not null) capsule.Enabled = false;

        if (blood.Alive())
        {
            blood.SetActive(true);
            blood.GetComponent<ScaleObject>()?.ScaleTo();
            Log.Info("Blood");
        }

        if (key.Alive())
        {
            // Carried as a child, it would go with the body when the next spawn destroys it: on the floor it stays.
            if (key.Transform.IsChildOf(Transform)) key.Transform.SetParent(null, keepWorld: true);
            key.SetActive(true);
        }
    }
}
