using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>Runs its listeners when its scene starts.</summary>
public sealed class OnStartEvent : Behaviour
{
    public SceneEvent onStart = new();

    protected override void OnStart() => onStart.Invoke();
}
