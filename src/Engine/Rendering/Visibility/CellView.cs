using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>
/// What one camera saw in the last visibility pass: the cells it reached through open portals and, for each, the
/// part of the view it is seen through. Reused from frame to frame.
/// </summary>
public sealed class CellView
{
    /// <summary>More portal steps than this in one flood means a tangle of cells: the view then sees everything.</summary>
    public const int MaxSteps = 4096;

    private ulong[] reached = [];
    private ViewRect[] rects = [];
    private bool[] onPath = [];
    private int slots;
    private int steps;
    private CellVisibility? owner;
    private Matrix4x4 viewProjection;
    private Frustum frustum;
    private Vector3 eye;
    private float nearMargin;

    internal Camera? Camera { get; private set; }

    /// <summary>False when the view sees everything (no cells, cells off, or a flood given up).</summary>
    public bool Active { get; private set; }

    /// <summary>Whether the camera sees into the cell (always while inactive).</summary>
    public bool Reached(Cell cell) => !Active || (cell.Index >= 0 && cell.Index < slots - 1 && IsReached(cell.Index));

    /// <summary>Whether the camera sees out of the cells, standing outside or through a portal to the outside.</summary>
    public bool ReachedOutside => !Active || IsReached(slots - 1);

    /// <summary>The part of the view the cell is seen through; empty when it is not reached.</summary>
    public ViewRect RectOf(Cell cell) => !Active ? ViewRect.Full : cell.Index >= 0 && cell.Index < slots - 1 ? rects[cell.Index] : ViewRect.Empty;

    /// <summary>
    /// Whether the renderer can be seen, the frustum aside: outdoors, or held by a reached cell and inside the part
    /// of the view that cell is seen through.
    /// </summary>
    public bool Sees(MeshRenderer renderer)
    {
        if (!Active || owner is null) return true;
        var m = owner.MembershipOf(renderer);
        if (m.Outdoors) return true;
        var projected = false;
        var rect = ViewRect.Empty;
        var words = owner.SeenOnlyWhereItStands ? m.StandsWords : m.Words;
        for (var w = 0; w < words.Length; w++)
        {
            var bits = words[w] & reached[w];
            while (bits != 0)
            {
                var i = (w << 6) + BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                if (!projected)
                {
                    rect = Project(renderer.WorldBounds);
                    projected = true;
                }
                if (rects[i].Overlaps(rect)) return true;
            }
        }
        return false;
    }

    internal void Flood(CellVisibility visibility, Camera camera, float aspect)
    {
        owner = visibility;
        Camera = camera;
        Active = visibility.Active && camera.UsesRoomCells;
        if (!Active) return;
        var cells = visibility.CellList;
        slots = cells.Count + 1;
        var words = (slots + 63) >> 6;
        if (reached.Length < words) reached = new ulong[words];
        else Array.Clear(reached);
        if (rects.Length < slots)
        {
            rects = new ViewRect[slots * 2];
            onPath = new bool[slots * 2];
        }
        Array.Fill(rects, ViewRect.Empty, 0, slots);
        Array.Clear(onPath, 0, slots);
        viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(aspect);
        frustum = Frustum.FromMatrix(viewProjection);
        eye = camera.Transform.Position;
        // Standing in a doorway, the opening reaches behind the near plane: it is not narrowed then.
        nearMargin = MathF.Max(0.001f, camera.NearPlane) * 2f + 0.05f;
        steps = 0;

        var inside = false;
        for (var i = 0; i < cells.Count; i++)
        {
            if (!cells[i].Box.Contains(eye)) continue;
            inside = true;
            Visit(i, ViewRect.Full, 0);
        }
        if (!inside) Visit(slots - 1, ViewRect.Full, 0);
        if (steps > MaxSteps) Active = false;
    }

    private bool IsReached(int slot) => (reached[slot >> 6] & (1UL << (slot & 63))) != 0;

    private void Visit(int slot, ViewRect rect, int depth)
    {
        reached[slot >> 6] |= 1UL << (slot & 63);
        rects[slot] = rects[slot].Union(rect);
        if (depth >= slots || ++steps > MaxSteps) return;
        onPath[slot] = true;
        var portals = owner!.PortalList;
        for (var p = 0; p < portals.Count; p++)
        {
            var portal = portals[p];
            int from = SlotOf(portal.From), to = SlotOf(portal.To);
            if (from < 0 || to < 0) continue;
            var other = from == slot ? to : to == slot ? from : -1;
            if (other < 0 || other == slot || onPath[other] || !portal.IsOpen) continue;
            var doorway = portal.Doorway;
            ViewRect through;
            if (doorway.Expand(nearMargin).Contains(eye)) through = rect;
            else if (!frustum.Intersects(doorway)) continue;
            else through = rect.Intersect(Project(doorway));
            if (through.IsEmpty) continue;
            Visit(other, through, depth + 1);
        }
        onPath[slot] = false;
    }

    /// <summary>The cell's slot, the last one for the outside, or -1 for a cell that is not enabled.</summary>
    private int SlotOf(Cell? cell) => cell is null ? slots - 1 : cell.Index >= 0 && cell.Index < slots - 1 ? cell.Index : -1;

    /// <summary>
    /// The rectangle of the view a box covers. A box reaching behind the near plane could cover any part of it,
    /// so it covers the whole view.
    /// </summary>
    private ViewRect Project(Bounds b)
    {
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? b.Min.X : b.Max.X, (c & 2) == 0 ? b.Min.Y : b.Max.Y, (c & 4) == 0 ? b.Min.Z : b.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (clip.Z < 0 || clip.W <= 0) return ViewRect.Full;
            var x = clip.X / clip.W;
            var y = clip.Y / clip.W;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        return new ViewRect(minX, minY, maxX, maxY);
    }
}
