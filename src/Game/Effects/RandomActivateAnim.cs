using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.Effects;

/// <summary>
/// Holds its object's animation back for a random while (up to <see cref="maxTime"/> seconds of game time), so
/// copies of one animated thing do not move in step.
/// </summary>
public sealed class RandomActivateAnim : Behaviour
{
    public float maxTime;

    /// <summary>Nonzero: the delay is drawn from a sequence of this object's own instead of the run's random stream.</summary>
    public int seed;

    public float timeDelay;
    public Animator? animator;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        timeDelay = new EffectRandom(seed).Range(0f, maxTime);
        // On the global runner: the wait goes on whatever becomes of this behaviour.
        Routines.RunGlobal(EnableAfterDelay(animator, timeDelay));
    }

    private static IEnumerator<Wait> EnableAfterDelay(Animator? animator, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        if (animator.Alive()) animator.Enabled = true;
    }
}
