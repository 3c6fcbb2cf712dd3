namespace Greasepaint.Engine.UI;

/// <summary>A line or block of text inside the element's rectangle.</summary>
public sealed class TextLabel : UiGraphic
{
    public string Text { get; set; } = "";

    /// <summary>In reference pixels; the drawn size scales with the canvas.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public override UiDrawKind Kind => UiDrawKind.Text;
}
