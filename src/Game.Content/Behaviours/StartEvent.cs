using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Content.Behaviours;

/// <summary>Fires its event once, when the level starts: the place the content binds set-up calls to.</summary>
public sealed class StartEvent : Behaviour
{
    public SceneEvent OnStarted = new();

    protected override void OnStart() => OnStarted.Invoke();
}
