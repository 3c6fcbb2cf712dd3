using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.UI;

/// <summary>Base of drawn UI elements: a colour, and whether the pointer can hit the element's rectangle.</summary>
public abstract class UiGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button whose state colours tint this graphic, when it is another object's target.</summary>
    internal Button? TintedBy;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>What the renderer draws for this graphic.</summary>
    public abstract UiDrawKind Kind { get; }
}
