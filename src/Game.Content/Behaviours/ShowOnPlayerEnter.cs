using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Behaviours;

/// <summary>A trigger volume that shows its objects the first time the player walks into it (effects that should start then).</summary>
public sealed class ShowOnPlayerEnter : Behaviour
{
    public List<GameObject> shown = new();

    private bool done;

    protected override void OnTriggerEnter(Collider other)
    {
        if (done || !other.CompareTag(Tags.Player)) return;
        done = true;
        foreach (var target in shown)
            if (target.Alive()) target.SetActive(true);
    }
}
