using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.UI;

/// <summary>
/// One graphic to draw, with everything resolved: where it is on the window, its final colour and what it shows.
/// <see cref="UiSystem.CollectDrawList"/> fills these back to front.
/// </summary>
public readonly struct UiDrawItem
{
    /// <summary>The element itself (an <see cref="UI.Image"/> or a <see cref="TextLabel"/>, see <see cref="Kind"/>).</summary>
    public UiGraphic Graphic { get; init; }

    public UiDrawKind Kind { get; init; }

    /// <summary>The canvas the element belongs to.</summary>
    public Canvas Canvas { get; init; }

    /// <summary>Window pixels, origin top-left.</summary>
    public Rect Rect { get; init; }

    /// <summary>
    /// The colour to draw with: the graphic's colour times its button's state tint, with alpha also multiplied by
    /// <see cref="Alpha"/>. An alpha of 0 draws nothing (the element can still take the pointer).
    /// </summary>
    public Color Color { get; init; }

    /// <summary>Product of the alphas of the enabled canvas groups above the element (already in <see cref="Color"/>).</summary>
    public float Alpha { get; init; }

    /// <summary>Window pixels per reference pixel of the canvas.</summary>
    public float Scale { get; init; }

    /// <summary>Whether the pointer can hit it (raycast target and no group above lets the pointer through).</summary>
    public bool TakesPointer { get; init; }

    /// <summary>Whether every group above allows interaction.</summary>
    public bool Interactable { get; init; }

    /// <summary>Image: the texture, or null for a plain coloured rectangle.</summary>
    public Texture? Picture { get; init; }

    /// <summary>Image: how much of it shows (with <see cref="FillAmount"/>).</summary>
    public ImageFill Fill { get; init; }

    public float FillAmount { get; init; }

    /// <summary>Image: clockwise turn about the rectangle's centre, in degrees.</summary>
    public float Rotation { get; init; }

    /// <summary>Text: the characters, ready to draw (already shaped for right-to-left languages).</summary>
    public string? Text { get; init; }

    /// <summary>Text: size in window pixels (the label's reference size times <see cref="Scale"/>).</summary>
    public float FontSize { get; init; }

    public TextAlignment Alignment { get; init; }

    /// <summary>Text: drawn smaller than <see cref="FontSize"/> where needed so that it stays inside <see cref="Rect"/>.</summary>
    public bool FitToBox { get; init; }
}
