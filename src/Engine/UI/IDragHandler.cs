namespace Greasepaint.Engine.UI;

/// <summary>The pointer that went down on this element moved while held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
