using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.UI;

/// <summary>What one pointer is doing: where it is, and the targets its current press went to.</summary>
internal sealed class PointerState
{
    public PointerState(int id) => Event.PointerId = id;

    public PointerEvent Event { get; } = new();

    public bool Pressed;
    public Vector2 LastPosition;
    public GameObject? PressObject;
    public IPointerUpHandler? UpTarget;
    public IPointerClickHandler? ClickTarget;
    public IDragHandler? DragTarget;

    public void Clear()
    {
        Pressed = false;
        PressObject = null;
        UpTarget = null;
        ClickTarget = null;
        DragTarget = null;
    }
}
