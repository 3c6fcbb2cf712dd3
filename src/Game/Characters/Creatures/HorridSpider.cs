using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Tweening;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Characters.Creatures;

/// <summary>
/// The large spider: posed by its starting animation when the scene starts, it approaches along its local z axis
/// and stands; the content can take away its use and remove it.
/// </summary>
public sealed class HorridSpider : Behaviour
{
    public enum Animation
    {
        Attack = 0,
        Death = 1,
        Walk = 2,
        Appear = 3,
    }

    /// <summary>Where the approach ends, on the spider's local z axis.</summary>
    public const float ApproachZ = 96.51f;

    public const float ApproachSeconds = 3f;
    public const string StandTrigger = "Stand";

    private static readonly string[] TriggerNames = ["Attack", "Death", "Walk", "Appear"];

    public Animation animation = Animation.Attack;

    private Action? stand;

    private Animator? Animator => GetComponent<Animator>();

    /// <summary>The trigger named like an animation value.</summary>
    public static string TriggerOf(Animation a) => TriggerNames[(int)a];

    protected override void OnStart() => Animator?.SetTrigger(TriggerOf(animation));

    /// <summary>Moves to the end of its path over three seconds (even from there already), then stands.</summary>
    public void MoveToPosition()
    {
        stand ??= Stand;
        var t = Transform;
        Tweens.Float(this, () => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, ApproachZ, ApproachSeconds)
            .OnComplete(stand);
    }

    /// <summary>Plays a state on the spider's animator; for scene bindings such as its death.</summary>
    public void PlayAnimation(Animation a) => Animator?.SetTrigger(TriggerOf(a));

    /// <summary>The interaction ray no longer offers the spider.</summary>
    public void RemoveInteractComponent()
    {
        if (GetComponentInChildren<InteractableObject>() is { } use) GameObject.Destroy(use);
    }

    public void DestroySpider() => GameObject.Destroy(GameObject);

    private void Stand() => Animator?.SetTrigger(StandTrigger);
}
