using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.UI;

/// <summary>A coloured rectangle, textured when it has a picture, optionally filled only in part.</summary>
public sealed class Image : UiGraphic
{
    private float fillAmount = 1f;

    public Texture? Picture { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>Clockwise turn about the rectangle's centre, in degrees (an arrow that points somewhere).</summary>
    public float Rotation { get; set; }

    /// <summary>0 to 1; used when <see cref="Fill"/> is not None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public override UiDrawKind Kind => UiDrawKind.Image;
}
