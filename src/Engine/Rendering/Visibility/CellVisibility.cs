using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>
/// Which rooms each camera can see: the cells and portals of the loaded scenes, flooded once per drawn frame from
/// the camera's cell through the open portals in its view. A renderer inside the cells is drawn only when a
/// reached cell holds it and it falls inside the part of the view that cell is seen through; one outside every
/// cell (outdoors, the sky) is left to the frustum. Lights are kept to the rooms they hang in or reach through
/// open doorways (<see cref="LightRooms"/>), and to those that reach something drawn.
/// </summary>
public sealed class CellVisibility
{
    /// <summary>How far past its box a cell still holds things: walls stand half outside the rooms they bound.</summary>
    public const float Margin = 0.25f;

    private readonly List<Cell> cells = new();
    private readonly List<Portal> portals = new();
    private readonly CellView seesAll = new();
    private readonly LightRooms lightRooms = new();
    private CellView[] views = [];
    private int viewCount;
    private int layoutVersion;
    private Bounds[] drawn = new Bounds[8];
    private bool[] hasDrawn = new bool[8];

    /// <summary>Off draws everything in the view, as without cells (to compare the two).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// A renderer is seen only from the cells it stands in, not from those whose margin its box grazes; off, from
    /// both (to compare the two).
    /// </summary>
    public bool SeenOnlyWhereItStands { get; set; } = true;

    /// <summary>Enabled and there are cells to flood.</summary>
    public bool Active => Enabled && cells.Count > 0;

    public IReadOnlyList<Cell> Cells => cells;

    public IReadOnlyList<Portal> Portals => portals;

    internal List<Cell> CellList => cells;

    internal List<Portal> PortalList => portals;

    /// <summary>What the camera saw in the last visibility pass; a view that sees everything for a camera not in it.</summary>
    public CellView ViewOf(Camera camera)
    {
        for (var i = 0; i < viewCount; i++)
            if (ReferenceEquals(views[i].Camera, camera)) return views[i];
        return seesAll;
    }

    internal CellView ViewAt(int index) => views[index];

    /// <summary>Floods the cells for each camera that draws this frame, in draw order.</summary>
    internal void Prepare(IReadOnlyList<Camera> order, float screenAspect)
    {
        if (views.Length < order.Count)
        {
            var grown = new CellView[order.Count * 2];
            Array.Copy(views, grown, views.Length);
            for (var i = views.Length; i < grown.Length; i++) grown[i] = new CellView();
            views = grown;
        }
        viewCount = order.Count;
        for (var i = 0; i < viewCount; i++) views[i].Flood(this, order[i], order[i].AspectFor(screenAspect));
        var slots = cells.Count + 1;
        if (drawn.Length < slots)
        {
            drawn = new Bounds[slots * 2];
            hasDrawn = new bool[slots * 2];
        }
        Array.Clear(hasDrawn);
    }

    /// <summary>The renderer's cells, brought up to date when it moved or the cells changed.</summary>
    internal CellMembership MembershipOf(MeshRenderer r)
    {
        var m = r.Cells ??= new CellMembership();
        var bounds = r.WorldBounds;
        if (!m.IsCurrent(bounds, layoutVersion)) m.Refresh(cells, bounds, layoutVersion);
        return m;
    }

    /// <summary>Counts a drawn renderer's box in with its cell's (or the outdoors') drawn boxes, which the lights are tested against.</summary>
    internal void NoteDrawn(MeshRenderer r)
    {
        if (!Active) return;
        var m = MembershipOf(r);
        var slot = m.Outdoors || m.FirstCell < 0 ? cells.Count : m.FirstCell;
        var b = r.WorldBounds;
        drawn[slot] = hasDrawn[slot] ? drawn[slot].Encapsulate(b) : b;
        hasDrawn[slot] = true;
    }

    /// <summary>Makes room for the rooms of this frame's lights; call before <see cref="Reaches(Light, int)"/>.</summary>
    internal void BeginLights(int lightCount) => lightRooms.Begin(cells.Count, lightCount);

    /// <summary>
    /// Works out the rooms the light falls on into slot <paramref name="at"/> and whether it can fall on anything
    /// drawn this frame: a directional light always, a point or spot light when its range reaches a box drawn in
    /// one of its rooms (or outdoors). Everything while the cells are off.
    /// </summary>
    internal bool Reaches(Light light, int at)
    {
        if (!Active) return true;
        lightRooms.Flood(at, light, cells, portals);
        if (light.Type == LightType.Directional) return true;
        var p = light.Transform.Position;
        var range = light.Range;
        var slots = cells.Count + 1;
        for (var i = 0; i < slots; i++)
        {
            // Outdoor boxes hold meshes that span rooms, so they are always tried.
            if (!hasDrawn[i] || (i < cells.Count && !lightRooms.FallsIn(at, i))) continue;
            var b = drawn[i];
            if (Vector3.DistanceSquared(Vector3.Clamp(p, b.Min, b.Max), p) < range * range) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the reaching light of index <paramref name="at"/> (in <see cref="RenderWorld.ReachingLights"/>) can
    /// fall on the renderer: it shares a room with the renderer. Always while the cells are off.
    /// </summary>
    public bool LightFalls(int at, MeshRenderer r) => !Active || lightRooms.Falls(at, MembershipOf(r));

    internal void Add(Cell c)
    {
        if (c.Index >= 0) return;
        c.Index = cells.Count;
        cells.Add(c);
        layoutVersion++;
    }

    internal void Remove(Cell c)
    {
        var at = cells.IndexOf(c);
        if (at < 0) return;
        cells.RemoveAt(at);
        c.Index = -1;
        for (var i = at; i < cells.Count; i++) cells[i].Index = i;
        layoutVersion++;
    }

    internal void Add(Portal p)
    {
        if (!portals.Contains(p)) portals.Add(p);
    }

    internal void Remove(Portal p) => portals.Remove(p);

    internal void LayoutChanged() => layoutVersion++;
}
