using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.UI;

/// <summary>
/// Where a UI element sits: anchors (0..1 of the parent rectangle; origin at the bottom left as authors place
/// things), a pivot, a position relative to the anchors and a size, in reference pixels.
/// </summary>
/// <remarks>
/// Layout follows the usual toolkits: the anchor points are <c>parent.min + anchor * parent.size</c>; the size is
/// <c>parent.size * (AnchorMax - AnchorMin) + SizeDelta</c>; the pivot sits at
/// <c>lerp(anchorMinPoint, anchorMaxPoint, Pivot) + AnchoredPosition</c>. With equal anchors SizeDelta is simply the size.
/// The parent rectangle is the nearest ancestor's rectangle (an object without a RectTransform passes its
/// parent's on); a root canvas's rectangle is the whole window.
/// </remarks>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in reference pixels, +Y up.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchors' span, in reference pixels (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle in window pixels, origin top-left, at the current window size.</summary>
    public Rect ScreenRect => UiLayout.ScreenRectOf(GameObject);

    /// <summary>Fills the parent rectangle exactly (anchors 0..1, no extra size, centred pivot).</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
    }
}
