namespace Greasepaint.Engine.UI;

/// <summary>How much of an image is drawn, by <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>From the left edge, FillAmount of the width.</summary>
    Horizontal,

    /// <summary>From the bottom edge, FillAmount of the height.</summary>
    Vertical,

    /// <summary>A pie slice clockwise from the top, FillAmount of a full turn.</summary>
    Radial360,
}
