using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Characters.Creatures;

/// <summary>How a creature's model moves in each of its named states; the content poses the parts it built.</summary>
public interface ICreaturePose
{
    /// <summary>Poses the model <paramref name="seconds"/> into the state of <paramref name="trigger"/> (null before any trigger).</summary>
    void Apply(string? trigger, float seconds);
}

/// <summary>
/// A creature's animator: named triggers choose the state that its pose plays, from the state's start, in game
/// time (a paused game holds the pose).
/// </summary>
public sealed class CreatureAnimator : Behaviour
{
    public ICreaturePose? pose;

    /// <summary>The last trigger set, or null.</summary>
    public string? State { get; private set; }

    /// <summary>Seconds of game time since the last trigger.</summary>
    public float StateTime { get; private set; }

    public void SetTrigger(string trigger)
    {
        State = trigger;
        StateTime = 0f;
        pose?.Apply(State, 0f);
    }

    protected override void OnLateFrame()
    {
        StateTime += Runtime.Clock.DeltaTime;
        pose?.Apply(State, StateTime);
    }
}
