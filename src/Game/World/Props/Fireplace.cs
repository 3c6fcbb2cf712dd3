using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.World.Props;

/// <summary>A fireplace that counts the logs put in it and fires its event on the second.</summary>
public sealed class Fireplace : Behaviour
{
    public const int LogsToOpen = 2;

    public SceneEvent fireplaceEvent = new();
    public int count;

    public void IncreaseCount()
    {
        count++;
        if (count == LogsToOpen) fireplaceEvent.Invoke();
    }
}
