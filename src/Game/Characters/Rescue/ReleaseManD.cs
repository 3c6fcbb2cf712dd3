using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>Counts the steps of a rescue (the ropes cut) and runs its listeners once, when the set count is reached.</summary>
public sealed class ReleaseManD : Behaviour
{
    public int numberCount;
    public int tempCount;
    public SceneEvent onReleased = new();

    public void Increase()
    {
        tempCount++;
        if (tempCount == numberCount) onReleased.Invoke();
    }
}
