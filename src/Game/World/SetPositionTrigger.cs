using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.World;

/// <summary>
/// A trigger volume that puts the player at <see cref="targetPos"/> with a short blackout of the player's torch:
/// the torch goes out, the player is moved, and half a second later the torch comes back on.
/// </summary>
public sealed class SetPositionTrigger : Behaviour
{
    public const float BlackoutSeconds = 0.5f;

    public GameObject? targetPos;

    /// <summary>Listeners run right after the player is moved (the torch is still out).</summary>
    public SceneEvent OnMoved = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || !targetPos.Alive()) return;
        // On the global runner: the move finishes even if this trigger goes away in the meantime.
        Routines.RunGlobal(Moving(other.GameObject));
    }

    private IEnumerator<Wait> Moving(GameObject body)
    {
        var torch = body.GetComponentInChildren<Light>();
        if (torch.Alive()) torch.Enabled = false;
        if (body.Alive() && targetPos.Alive()) body.Transform.Position = targetPos.Transform.Position;
        OnMoved.Invoke();
        yield return Wait.ForSeconds(BlackoutSeconds);
        if (torch.Alive()) torch.Enabled = true;
    }
}
