using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.World;

/// <summary>Fires its event the first time the object's renderer comes into any camera's view; later sightings do nothing.</summary>
public sealed class OnTriggerVisible : Behaviour
{
    public SceneEvent OnBecomeVisible = new();
    public bool check = true;

    protected override void OnBecameVisible()
    {
        if (!check) return;
        check = false;
        OnBecomeVisible.Invoke();
    }
}
