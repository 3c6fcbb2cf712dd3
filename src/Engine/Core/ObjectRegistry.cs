/*
 * Drives behaviours through creation, enable, start, frame hooks, disable and destruction, with
 * flags on each behaviour recording how far it has come. Objects enter through Register; added
 * components and activity changes lead to Create and DeliverEnable, which fill the frame lists and
 * the start queue. Objects of a scene still being built are held back until CreateSceneObjects.
 * Pending starts must run before the frame hooks, which skip what has not started, and the destroy
 * queue is emptied at the end of the frame. Hooks may re-enter this class, so flags are set before
 * the calls and tested again after them.
 */
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Engine.Core;

/// <summary>
/// Every live object of the runtime and the lists of behaviours that take part in each frame. It carries out
/// the life rules: creation before start, enable / disable with activity, deferred destruction.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly EngineRuntime runtime;
    /// <summary>
    /// In order of registration, which decides the order of scene creation and which object a
    /// search finds first.
    /// </summary>
    private readonly List<GameObject> objects = new();
    private readonly HookList frameList = new();
    private readonly HookList lateList = new();
    /// <summary>
    /// May hold behaviours that have since been disabled or destroyed; they are sorted out when the
    /// queue runs.
    /// </summary>
    private readonly List<Behaviour> startQueue = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<EngineObject> destroyBatch = new();

    public ObjectRegistry(EngineRuntime runtime) => this.runtime = runtime;

    public IReadOnlyList<GameObject> All => objects;

    /// <summary>
    /// Counts enabled behaviours with a frame hook, started or not; during a walk it includes the
    /// holes of removed ones.
    /// </summary>
    public int FrameHookCount => frameList.Count;

    public void Register(GameObject go)
    {
        go.Scene = runtime.Scenes.SceneForNewObjects;
        go.IsRegistered = true;
        go.Runtime = runtime;
        objects.Add(go);
    }

    private static bool Deferred(GameObject go) => go.Scene is { IsBuilding: true };

    public void ComponentAdded(GameObject go, Component c)
    {
        if (c is not Behaviour b) return;
        // Worked out even when creation is put off, because the later enable reads these flags to
        // pick the lists.
        b.Hooks = HookTable.For(b.GetType());
        if (Deferred(go) || !go.ActiveInHierarchy) return;
        Create(b);
    }

    /// <summary>Runs the creation of every object of a scene that finished building, in build order.</summary>
    public void CreateSceneObjects(Scene scene)
    {
        // Creation may add objects; walk by index so they are created too.
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Scene != scene || go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var comps = go.Components;
            for (var j = 0; j < comps.Count; j++)
                if (comps[j] is Behaviour { Created: false, IsDestroyed: false } b) Create(b);
        }
    }

    private void Create(Behaviour b)
    {
        // Set before the hook, so that a call coming back through SyncEnabled or ActivationChanged
        // does not create it twice.
        b.Created = true;
        Guarded(b, "creation", static x => x.OnCreate());
        // OnCreate may have disabled the behaviour, switched off its object or already caused the
        // enable, so each condition is tested afresh.
        if (!b.IsDestroyed && b.Enabled && b.GameObject.ActiveInHierarchy && !b.EnableDelivered) DeliverEnable(b);
    }

    private void DeliverEnable(Behaviour b)
    {
        // The flag and lists are updated before OnEnable. If that hook disables the behaviour
        // again, DeliverDisable finds it enabled and takes it off the lists; the test below then
        // sees the cleared flag and queues no start.
        b.EnableDelivered = true;
        if ((b.Hooks & HookSet.Frame) != 0) frameList.Add(b);
        if ((b.Hooks & HookSet.LateFrame) != 0) lateList.Add(b);
        Guarded(b, "enable", static x => x.OnEnable());
        if (!b.Started && !b.StartQueued && b.EnableDelivered)
        {
            b.StartQueued = true;
            startQueue.Add(b);
        }
    }

    private void DeliverDisable(Behaviour b)
    {
        // A queued start is left in place: it is skipped if the behaviour is still disabled when
        // the queue runs, and StartQueued prevents a second entry if it is enabled again before
        // that.
        b.EnableDelivered = false;
        if ((b.Hooks & HookSet.Frame) != 0) frameList.Remove(b);
        if ((b.Hooks & HookSet.LateFrame) != 0) lateList.Remove(b);
        Guarded(b, "disable", static x => x.OnDisable());
    }

    public void SyncEnabled(Behaviour b)
    {
        // The enabled flag is read when the scene's objects are created, so nothing is lost by
        // returning here.
        if (Deferred(b.GameObject)) return;
        if (!b.Created)
        {
            Create(b);
            return;
        }
        // Acts only where the wanted and the delivered state differ, so a repeated call runs no
        // hook twice.
        if (b.Enabled && !b.EnableDelivered) DeliverEnable(b);
        else if (!b.Enabled && b.EnableDelivered) DeliverDisable(b);
    }

    public void ActivationChanged(GameObject go, bool nowActive)
    {
        if (Deferred(go) || go.IsDestroyed) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            if (nowActive)
            {
                // A behaviour added while its object was inactive has not been created yet; the
                // first activation makes up for it.
                if (!b.Created) Create(b);
                else if (b.Enabled && !b.EnableDelivered) DeliverEnable(b);
            }
            else if (b.EnableDelivered)
            {
                DeliverDisable(b);
            }
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child switched off by itself was inactive before and stays so, and its whole
            // branch is left out. With A over B over C and B off, switching A runs no hooks on C.
            if (child.ActiveSelf) ActivationChanged(child, nowActive);
        }
    }

    /// <summary>Calls the start hook of every behaviour that has not started yet, before its first frame.</summary>
    public void RunPendingStarts()
    {
        // The count is read on each turn: a behaviour enabled by another's OnStart joins the end
        // of the queue and starts in this same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            // Cleared before the tests, so a behaviour skipped for being disabled can be queued
            // again by its next enable.
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started || !b.EnableDelivered) continue;
            // An object that asked for its own removal when created (a second singleton) does not start.
            if (b.IsDestroyPending || b.GameObject.IsDestroyPending) continue;
            // Set before the hook, so a start that throws is not tried again and the frame hooks
            // run all the same.
            b.Started = true;
            Guarded(b, "start", static x => x.OnStart());
        }
        startQueue.Clear();
    }

    public void RunFrameHooks() => RunHooks(frameList, late: false);

    public void RunLateFrameHooks() => RunHooks(lateList, late: true);

    private static void RunHooks(HookList list, bool late)
    {
        list.BeginIteration();
        // Taken once, so behaviours added during the walk wait for the next one. Removals leave a
        // hole instead of shifting items, which keeps the indexes below this count valid.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.EnableDelivered || !b.Started || b.IsDestroyed) continue;
            // Catching per behaviour lets the rest run and makes sure EndIteration is reached;
            // otherwise the list would stay in its walking state and never close its holes.
            try
            {
                if (late) b.OnLateFrame();
                else b.OnFrame();
            }
            catch (Exception e)
            {
                Guard.Report(e, b, late ? "late frame" : "frame");
            }
        }
        list.EndIteration();
    }

    /// <summary>Runs one hook through the guard: an exception is logged with the object's name and the frame goes on.</summary>
    private static void Guarded(Behaviour b, string hook, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Guard.Report(e, b, hook);
        }
    }

    public void RequestDestroy(EngineObject? obj)
    {
        // The pending flag keeps an object from being queued twice, however often its destruction
        // is asked for.
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        destroyQueue.Add(obj);
    }

    public void RequestDestroy(EngineObject? obj, float delay)
    {
        if (obj is null) return;
        if (delay <= 0)
        {
            RequestDestroy(obj);
            return;
        }
        // The object is not marked as pending during the delay. The request checks it again when
        // the time is up, so one destroyed meanwhile is ignored.
        runtime.Routines.After(delay, () => RequestDestroy(obj));
    }

    /// <summary>End of frame: destruction asked for during the frame takes effect.</summary>
    public void ProcessDestroyQueue()
    {
        // Destroy hooks can ask for more destruction. The queue is moved to a batch first, so they
        // add to the queue and not to the list being walked; if A's OnDestroy destroys B, B goes
        // in the next round of this same call.
        while (destroyQueue.Count > 0)
        {
            destroyBatch.Clear();
            destroyBatch.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var obj in destroyBatch)
            {
                if (obj is GameObject go) DestroyNow(go);
                else if (obj is Component c) DestroyComponentNow(c);
            }
        }
        destroyBatch.Clear();
    }

    /// <summary>
    /// Acts at once, without the queue. For a parent P with a child C the order is P disabled, C
    /// disabled, C destroyed, P destroyed, so a parent's OnDestroy runs when its children are
    /// already gone.
    /// </summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyPending = true;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour { EnableDelivered: true } b) DeliverDisable(b);
        // A copy, because each destroyed child removes itself from its parent's list.
        var children = go.Transform.Children.ToArray();
        foreach (var child in children) DestroyNow(child.GameObject);
        var compsCopy = comps.ToArray();
        foreach (var c in compsCopy)
        {
            // OnDestroy is paired with OnCreate: a behaviour that was never created gets neither.
            // IsDestroyed is set after the hook, which can therefore still find the component.
            if (c is Behaviour { Created: true } b) Guarded(b, "destroy", static x => x.OnDestroy());
            c.OnDetached();
            c.IsDestroyed = true;
        }
        go.DisposeOwned();
        go.IsDestroyed = true;
        go.Transform.Parent?.RemoveChildInternal(go.Transform);
        go.IsRegistered = false;
        objects.Remove(go);
    }

    private void DestroyComponentNow(Component c)
    {
        // True when the object was destroyed earlier in the same batch and took this component
        // with it.
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.EnableDelivered) DeliverDisable(b);
            if (b.Created) Guarded(b, "destroy", static x => x.OnDestroy());
        }
        c.OnDetached();
        c.IsDestroyed = true;
        c.GameObject.RemoveComponentInternal(c);
    }

    public void MarkSurvivor(GameObject go)
    {
        // A child would still be destroyed along with its parent, so the object must become a
        // root. The move to the survivor scene then takes it and its children out of reach of
        // their old scene's unloading.
        if (go.Transform.Parent is not null) go.Transform.SetParent(null);
        go.SurvivesSceneLoad = true;
        go.MoveToScene(runtime.Scenes.SurvivorScene);
    }

    /// <summary>Destroys every object of the scene at once (unloading).</summary>
    public void DestroySceneObjects(Scene scene)
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            // One call can remove a whole subtree. With five objects, destroying the root at index
            // 4 and its children at 1 and 2 leaves two, so indexes 3 and 2 are passed over and the
            // last survivor is met at 1.
            if (i >= objects.Count) continue;
            var go = objects[i];
            // Children are left to their root's destruction, which keeps the order within each
            // hierarchy.
            if (go.Scene == scene && go.Transform.Parent is null) DestroyNow(go);
        }
    }

    /// <summary>
    /// Accepts ApplicationPause or ApplicationQuit: any other value would end in the quit call. The
    /// paused argument is used for pause alone, and behaviours that have not started are called
    /// too.
    /// </summary>
    public void Broadcast(HookSet hook, bool paused)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].Components;
            for (var j = 0; j < comps.Count; j++)
            {
                if (comps[j] is not Behaviour b || (b.Hooks & hook) == 0 || !b.Created || !b.IsActiveAndEnabled) continue;
                try
                {
                    if (hook == HookSet.ApplicationPause) b.OnApplicationPause(paused);
                    else b.OnApplicationQuit();
                }
                catch (Exception e)
                {
                    Guard.Report(e, b, hook == HookSet.ApplicationPause ? "application pause" : "application quit");
                }
            }
        }
    }

    /// <summary>
    /// An object waiting for destruction is still found until the end of the frame.
    /// </summary>
    private static bool Findable(GameObject go, bool includeInactive) =>
        !go.IsDestroyed && go.Scene is { IsLoaded: true } && (includeInactive || go.ActiveInHierarchy);

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!Findable(go, includeInactive)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Adds every match on each object to the caller's list without clearing it.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive) where T : class
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (Findable(go, includeInactive)) go.GetComponents(into);
        }
    }

    public GameObject? FindByName(string name)
    {
        foreach (var go in objects)
            if (Findable(go, false) && go.Name == name) return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var go in objects)
            if (Findable(go, false) && go.CompareTag(tag)) return go;
        return null;
    }

    public List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (Findable(go, false) && go.CompareTag(tag)) list.Add(go);
        return list;
    }
}
