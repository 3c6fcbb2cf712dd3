using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Behaviours;

/// <summary>A trigger volume that fires its event the first time the player walks in.</summary>
public sealed class PlayerEntersOnce : Behaviour
{
    public SceneEvent onEnter = new();
    public string playerTag = Tags.Player;
    public bool fired;

    protected override void OnTriggerEnter(Collider other)
    {
        if (fired || !other.CompareTag(playerTag)) return;
        fired = true;
        onEnter.Invoke();
    }
}
