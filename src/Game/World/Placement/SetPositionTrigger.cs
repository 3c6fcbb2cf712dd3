using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.World.Placement;

/// <summary>
/// A volume that puts the player somewhere else, with the torch off for half a second as they go. A body
/// without a light is still moved; there is only no blackout.
/// </summary>
public sealed class SetPositionTrigger : Behaviour
{
    public const string PlayerTag = "Player";
    public const float BlackoutSeconds = 0.5f;

    public GameObject? targetPos;

    /// <summary>Listeners run right after the player is moved, while the torch is still out.</summary>
    public Engine.Values.SceneEvent OnMoved = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag) || !targetPos.Alive()) return;
        Routines.RunGlobal(Move(other.GameObject, targetPos.Transform.Position));
    }

    private IEnumerator<Wait> Move(GameObject body, System.Numerics.Vector3 to)
    {
        var torch = body.GetComponentInChildren<Light>();
        if (torch is null) Log.Warning($"{Name}: '{body.Name}' carries no light; it is moved without a blackout");
        else torch.Enabled = false;
        body.Transform.Position = to;
        OnMoved.Invoke();
        yield return Wait.ForSeconds(BlackoutSeconds);
        if (torch.Alive()) torch.Enabled = true;
    }
}
