using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>
/// A doorway between two cells (or between a cell and the outside, left null), as a thin box in world space that
/// covers the opening through the wall. A gate, the door in the doorway, closes it while the door is shut.
/// </summary>
public sealed class Portal : Behaviour
{
    private CellVisibility? world;

    public Cell? From { get; set; }

    /// <summary>The other side; null is the outside.</summary>
    public Cell? To { get; set; }

    /// <summary>The opening, as thick as its wall.</summary>
    public Bounds Doorway { get; set; }

    /// <summary>The door that closes the doorway; none leaves it always open (an archway).</summary>
    public IPortalGate? Gate { get; set; }

    public bool IsOpen => Gate is null || !Gate.IsShut;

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
