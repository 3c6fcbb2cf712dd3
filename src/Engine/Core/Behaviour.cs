namespace Greasepaint.Engine.Core;

/// <summary>
/// A component with a life: the engine calls its hooks at the moments of an object's life. Only the hooks a
/// type overrides are registered, so an empty behaviour costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool EnableDelivered;
    internal bool StartQueued;
    internal HookSet Hooks;

    /// <summary>Whether the behaviour takes part in the frame; switching it calls the enable / disable hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (OwnerActiveAndLive()) Lifecycle.SyncEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    private bool OwnerActiveAndLive() => !IsDestroyed && GameObject.IsRegistered && GameObject.ActiveInHierarchy;

    /// <summary>When the object is created (every object of a scene is created before any starts).</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Once, before the object's first frame, after all objects of its scene were created.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Each frame while active and enabled.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Each frame after routines and tweens ran.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>A collider entered one of this object's trigger volumes (or this object entered one).</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Physics.Collider other)
    {
    }

    /// <summary>True when the application goes to the background (minimised, unfocused), false on coming back.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>A renderer of this object became visible to a camera.</summary>
    protected internal virtual void OnBecameVisible()
    {
    }

    protected internal virtual void OnBecameInvisible()
    {
    }

    /// <summary>Starts a routine owned by this behaviour: it ends when the behaviour or its object is destroyed.</summary>
    public Routines.Routine StartRoutine(IEnumerator<Routines.Wait> body) =>
        Runtime.Routines.Start(body, this);

    public void StopRoutine(Routines.Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAllOwnedBy(this);

    /// <summary>A delayed method call owned by this behaviour, in game time.</summary>
    public Routines.Routine Invoke(Action method, float delaySeconds) =>
        Runtime.Routines.After(delaySeconds, method, this);

    /// <summary>Calls after the delay, then every <paramref name="repeatSeconds"/>, until cancelled or destroyed.</summary>
    public Routines.Routine InvokeRepeating(Action method, float delaySeconds, float repeatSeconds) =>
        Runtime.Routines.Every(delaySeconds, repeatSeconds, method, this);

    /// <summary>Ends every routine, timer and delayed call of this behaviour.</summary>
    public void CancelInvoke() => StopAllRoutines();

    protected override void OnCloned()
    {
        Created = false;
        Started = false;
        EnableDelivered = false;
        StartQueued = false;
    }
}
