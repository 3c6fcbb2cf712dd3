namespace Greasepaint.Engine.UI;

/// <summary>The pointer went down and up over this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
