using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>
/// A room as a box in world space: what is inside it is seen only while the camera is in it or looks into it
/// through a chain of open portals. Rooms that share a wall meet at the wall's middle.
/// </summary>
public sealed class Cell : Behaviour
{
    private CellVisibility? world;
    private Bounds box;

    /// <summary>The room's box in world space, from floor to ceiling.</summary>
    public Bounds Box
    {
        get => box;
        set
        {
            box = value;
            world?.LayoutChanged();
        }
    }

    /// <summary>Place in the visibility's list while enabled; -1 otherwise.</summary>
    internal int Index = -1;

    protected internal override void OnEnable()
    {
        world = Runtime.Render.Cells;
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }
}
