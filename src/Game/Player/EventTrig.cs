using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Player;

/// <summary>A trigger relay: runs its events when the player walks into and out of its volume.</summary>
public sealed class EventTrig : Behaviour
{
    public SceneEvent OnEnter = new();
    public SceneEvent OnExit = new();
    public string tagPlayer = "Player";

    /// <summary>Whether the relay stays active after it fired.</summary>
    public bool isActiveAfterImpact;

    protected override void OnStart()
    {
        var look = GetComponent<MeshRenderer>();
        if (look is not null) look.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(tagPlayer)) return;
        Log.Info("Impact player");
        OnEnter.Invoke();
        GameObject.SetActive(isActiveAfterImpact);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(tagPlayer)) OnExit.Invoke();
    }
}
