using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.Effects;

/// <summary>Switches its object off <see cref="timeDelay"/> seconds of game time after each time it is switched on.</summary>
public sealed class AutoDisable : Behaviour
{
    public float timeDelay;

    private Routine? pending;

    protected override void OnEnable() => pending = Invoke(Disable, timeDelay);

    // Switched off sooner by something else, the old count ends: the next switch-on counts afresh.
    protected override void OnDisable()
    {
        pending?.Stop();
        pending = null;
    }

    public void Disable()
    {
        pending = null;
        GameObject.SetActive(false);
    }
}
