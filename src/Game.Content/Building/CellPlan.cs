using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Visibility;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Building;

/// <summary>
/// Lays out a level's rooms as cells and its doorways as portals, in the same measures the walls are built with:
/// a room from its floor plan, a doorway from its wall and opening. A doorway with a door is closed while the door
/// is shut. Rooms left out of the plan are drawn as before, by the camera's view alone.
/// </summary>
public sealed class CellPlan
{
    private readonly GameObject root;
    private readonly float height;

    /// <summary>A plan of cells given as boxes (<see cref="Space"/>), under an object of that name.</summary>
    public CellPlan(string name) : this(name, 0f)
    {
    }

    public CellPlan(string name, float height)
    {
        root = new GameObject(name);
        this.height = height;
    }

    /// <summary>A room from its floor plan, floor to ceiling (from the middle of its walls).</summary>
    public Cell Room(string name, float minX, float maxX, float minZ, float maxZ, float floorY = 0f) =>
        Space(name, new Bounds(new Vector3(minX, floorY, minZ), new Vector3(maxX, floorY + height, maxZ)));

    /// <summary>A cell of any box: a porch, a stairwell. Its object is named NAME + "Cell", apart from the room's own.</summary>
    public Cell Space(string name, Bounds box)
    {
        var go = new GameObject(name + "Cell", root.Transform);
        var cell = go.AddComponent<Cell>();
        cell.Box = box;
        return cell;
    }

    /// <summary>A doorway in a wall at z = <paramref name="z"/> that starts at x = <paramref name="fromX"/> (the opening measured from there).</summary>
    public Portal DoorwayAlongX(Cell? a, Cell? b, float z, float fromX, Opening opening, string? doorName = null, float floorY = 0f) =>
        Doorway(a, b, new Bounds(new Vector3(fromX + opening.Start, floorY, z - WallBuilder.Thickness / 2),
            new Vector3(fromX + opening.End, floorY + opening.Height, z + WallBuilder.Thickness / 2)), doorName);

    /// <summary>A doorway in a wall at x = <paramref name="x"/> that starts at z = <paramref name="fromZ"/>.</summary>
    public Portal DoorwayAlongZ(Cell? a, Cell? b, float x, float fromZ, Opening opening, string? doorName = null, float floorY = 0f) =>
        Doorway(a, b, new Bounds(new Vector3(x - WallBuilder.Thickness / 2, floorY, fromZ + opening.Start),
            new Vector3(x + WallBuilder.Thickness / 2, floorY + opening.Height, fromZ + opening.End)), doorName);

    /// <summary>
    /// An opening of any box between two cells (null is the outside); with a door's name, the door of that name,
    /// already built, closes it while shut.
    /// </summary>
    public Portal Doorway(Cell? a, Cell? b, Bounds opening, string? doorName = null)
    {
        var go = new GameObject($"Doorway {a?.Name ?? "Outside"}-{b?.Name ?? "Outside"}", root.Transform);
        var portal = go.AddComponent<Portal>();
        portal.From = a;
        portal.To = b;
        portal.Doorway = opening;
        if (doorName is not null)
        {
            var door = GameObject.Find(doorName) ?? throw new InvalidOperationException($"The doorway's door '{doorName}' is not built.");
            portal.Gate = door.GetComponent<DoorPortalGate>() ?? door.AddComponent<DoorPortalGate>();
        }
        return portal;
    }
}
