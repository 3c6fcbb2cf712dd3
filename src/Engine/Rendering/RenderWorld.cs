using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering.Visibility;

namespace Greasepaint.Engine.Rendering;

/// <summary>
/// What the renderer draws: the enabled cameras, lights and renderers (they register themselves) and the
/// scene's light settings. A backend walks these lists instead of searching the scene.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> drawOrder = new();
    private readonly List<Light> reachingLights = new();
    private Frustum[] frusta = new Frustum[4];
    private int[] masks = new int[4];

    public RenderSettingsState Settings { get; } = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Which rooms each camera sees through their doorways.</summary>
    public CellVisibility Cells { get; } = new();

    /// <summary>The lights that reach something seen in the last visibility pass (all of them while there are no cells).</summary>
    public IReadOnlyList<Light> ReachingLights => reachingLights;

    /// <summary>The enabled camera of highest depth without a target texture (the first added wins a tie).</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.TargetTexture is not null || c.IsDestroyed) continue;
                if (best is null || c.Depth > best.Depth) best = c;
            }
            return best;
        }
    }

    /// <summary>
    /// The cameras in the order they draw: those with a target texture first (by depth), then the main camera.
    /// The list is reused from frame to frame.
    /// </summary>
    public IReadOnlyList<Camera> GetDrawOrder()
    {
        drawOrder.Clear();
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is not null) InsertByDepth(cameras[i]);
        var main = MainCamera;
        if (main is not null) drawOrder.Add(main);
        return drawOrder;
    }

    private void InsertByDepth(Camera c)
    {
        var at = drawOrder.Count;
        while (at > 0 && drawOrder[at - 1].Depth > c.Depth) at--;
        drawOrder.Insert(at, c);
    }

    /// <summary>
    /// Works out which renderers the drawing cameras see and tells the objects whose renderers came into
    /// view or left it (their visibility hooks), and which lights reach what they see. Call once per drawn frame.
    /// </summary>
    public void UpdateVisibility(float screenAspect)
    {
        var order = GetDrawOrder();
        if (frusta.Length < order.Count)
        {
            frusta = new Frustum[order.Count * 2];
            masks = new int[order.Count * 2];
        }
        for (var i = 0; i < order.Count; i++)
        {
            frusta[i] = order[i].GetFrustum(screenAspect);
            masks[i] = order[i].CullingMask;
        }
        Cells.Prepare(order, screenAspect);
        for (var r = renderers.Count - 1; r >= 0; r--)
        {
            if (r >= renderers.Count) continue;
            var renderer = renderers[r];
            var visible = false;
            if (renderer.Mesh is not null)
            {
                var bounds = renderer.WorldBounds;
                var layerBit = 1 << renderer.GameObject.Layer;
                for (var i = 0; i < order.Count && !visible; i++)
                    visible = (masks[i] & layerBit) != 0 && frusta[i].Intersects(bounds) && Cells.ViewAt(i).Sees(renderer);
                if (visible) Cells.NoteDrawn(renderer);
            }
            if (visible != renderer.IsVisible) DeliverVisibility(renderer, visible);
        }
        reachingLights.Clear();
        Cells.BeginLights(lights.Count);
        // A light that does not reach leaves its slot to the next one.
        for (var i = 0; i < lights.Count; i++)
            if (Cells.Reaches(lights[i], reachingLights.Count)) reachingLights.Add(lights[i]);
    }

    internal static void DeliverVisibility(MeshRenderer renderer, bool visible)
    {
        renderer.IsVisible = visible;
        var comps = renderer.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || (b.Hooks & HookSet.Visibility) == 0 || !b.Created || b.IsDestroyed) continue;
            try
            {
                if (visible) b.OnBecameVisible();
                else b.OnBecameInvisible();
            }
            catch (Exception e)
            {
                Guard.Report(e, b, visible ? "became visible" : "became invisible");
            }
        }
    }

    internal void Add(Camera c) => AddOnce(cameras, c);

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Light l) => AddOnce(lights, l);

    /// <summary>Counts the frames whose logic has run, for values a renderer brings up to date once a frame.</summary>
    public int FrameIndex { get; private set; }

    /// <summary>The real length of the last frame, in seconds.</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>Once a frame: each light's shown intensity follows its intensity, limited while flashing is reduced.</summary>
    internal void UpdateShownLights(float frameSeconds)
    {
        FrameIndex++;
        FrameSeconds = frameSeconds;
        var limit = Settings.ReduceFlashing;
        var step = FlashLimiter.StepFor(FlashLimiter.IntensityPerSecond, frameSeconds);
        for (var i = 0; i < lights.Count; i++) lights[i].UpdateShown(limit, step);
    }

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(MeshRenderer r) => AddOnce(renderers, r);

    internal void Remove(MeshRenderer r) => renderers.Remove(r);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
