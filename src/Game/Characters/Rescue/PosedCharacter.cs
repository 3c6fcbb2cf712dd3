using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>A person held in the house: when the scene starts the pose chosen for the object is set on its animator.</summary>
public abstract class PosedCharacter : Behaviour
{
    /// <summary>The animator trigger of the chosen pose; empty for a value outside the table.</summary>
    protected abstract string PoseTrigger { get; }

    /// <summary>The engine's animator on the character's own object, which plays its clips by trigger.</summary>
    public Engine.Animation.Animator? Animator => GetComponent<Engine.Animation.Animator>();

    protected override void OnStart()
    {
        var trigger = PoseTrigger;
        if (trigger.Length > 0) Animator?.SetTrigger(trigger);
    }
}
