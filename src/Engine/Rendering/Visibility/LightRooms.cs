using System.Numerics;

namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>
/// The rooms each light of a frame can fall on: the cell it hangs in and those it reaches through open doorways
/// within its range (the outside counting as one more room). A lamp then no longer lights the floor and ceiling
/// of the room behind a wall, and a mesh pays only for the lights that can fall on it. A light outside every
/// cell is not held to rooms.
/// </summary>
internal sealed class LightRooms
{
    /// <summary>How far outside its cell's box a light still hangs in the cell (a lamp at the ceiling).</summary>
    public const float HangMargin = 0.05f;

    private ulong[] masks = [];
    private bool[] everywhere = [];
    private int words;
    private int slots;

    /// <summary>The outside's slot: the one after the cells.</summary>
    public int OutsideSlot => slots - 1;

    /// <summary>Makes room for the lights of this frame over the current cells.</summary>
    public void Begin(int cellCount, int lightCount)
    {
        slots = cellCount + 1;
        words = (slots + 63) >> 6;
        if (masks.Length < lightCount * words) masks = new ulong[Math.Max(lightCount * 2, 8) * words];
        if (everywhere.Length < lightCount) everywhere = new bool[Math.Max(lightCount * 2, 8)];
    }

    /// <summary>Works out the rooms of the light in slot <paramref name="at"/>.</summary>
    public void Flood(int at, Light light, List<Cell> cells, List<Portal> portals)
    {
        var mask = masks.AsSpan(at * words, words);
        mask.Clear();
        everywhere[at] = light.Type == LightType.Directional;
        if (everywhere[at]) return;
        var p = light.Transform.Position;
        var inside = false;
        for (var i = 0; i < cells.Count; i++)
        {
            if (!cells[i].Box.Expand(HangMargin).Contains(p)) continue;
            mask[i >> 6] |= 1UL << (i & 63);
            inside = true;
        }
        if (!inside)
        {
            everywhere[at] = true;
            return;
        }
        var rangeSq = light.Range * light.Range;
        // Spread through open doorways the light reaches, until a pass adds no room.
        for (var grew = true; grew;)
        {
            grew = false;
            for (var k = 0; k < portals.Count; k++)
            {
                var portal = portals[k];
                if (!portal.IsOpen) continue;
                int from = SlotOf(portal.From), to = SlotOf(portal.To);
                if (from < 0 || to < 0) continue;
                bool hasFrom = Has(mask, from), hasTo = Has(mask, to);
                if (hasFrom == hasTo) continue;
                var d = portal.Doorway;
                if (Vector3.DistanceSquared(Vector3.Clamp(p, d.Min, d.Max), p) >= rangeSq) continue;
                var add = hasFrom ? to : from;
                mask[add >> 6] |= 1UL << (add & 63);
                grew = true;
            }
        }
    }

    /// <summary>Whether the light in slot <paramref name="at"/> can fall on a renderer of these cells.</summary>
    public bool Falls(int at, CellMembership m)
    {
        if (everywhere[at]) return true;
        var mask = masks.AsSpan(at * words, words);
        if (m.Outdoors && Has(mask, OutsideSlot)) return true;
        var cellWords = m.StandsWords;
        var n = Math.Min(cellWords.Length, words);
        for (var w = 0; w < n; w++)
            if ((cellWords[w] & mask[w]) != 0) return true;
        return false;
    }

    /// <summary>Whether the light can fall on anything of the slot (a cell, or the outside).</summary>
    public bool FallsIn(int at, int slot) => everywhere[at] || Has(masks.AsSpan(at * words, words), slot);

    private static bool Has(Span<ulong> mask, int slot) => (mask[slot >> 6] & (1UL << (slot & 63))) != 0;

    private int SlotOf(Cell? cell) => cell is null ? slots - 1 : cell.Index >= 0 && cell.Index < slots - 1 ? cell.Index : -1;
}
