namespace Greasepaint.Content.Plans;

/// <summary>
/// A file of pictures painted from shapes (Data/Pictures/NAME.json): its named colours and its pictures. The game's
/// icons, portraits and small interface pictures are written this way, so that a designer can change one.
/// </summary>
public sealed record PictureFile
{
    [System.Text.Json.Serialization.JsonPropertyName("$schema")]
    public string? Schema { get; init; }

    /// <summary>Named colours: [r, g, b] or [r, g, b, a], 0 to 1.</summary>
    public Dictionary<string, float[]> Colors { get; init; } = [];

    public List<PicturePlan> Pictures { get; init; } = [];
}

/// <summary>
/// One picture: its texture's name, its size in pixels (or painted at the size the game asks for, its shapes drawn on
/// a grid of <see cref="Grid"/> units that is scaled to it), what it starts as, an optional outline pass, its shapes.
/// </summary>
public sealed record PicturePlan
{
    public string Name { get; init; } = "";

    /// <summary>[width, height] in pixels; none: the size the game asks for.</summary>
    public int[]? Size { get; init; }

    /// <summary>The units the shapes are written in across the picture's width; none: pixels.</summary>
    public float? Grid { get; init; }

    /// <summary>A colour name or [r, g, b, a]: what the picture is before any shape (transparent with the shapes' tint, usually).</summary>
    public string? Background { get; init; }
    public float[]? BackgroundRgba { get; init; }

    /// <summary>
    /// A first pass that draws every shape that is not a detail grown by <c>grow</c> units in the outline's colour,
    /// so the picture reads on any backdrop; the shapes themselves are drawn over it.
    /// </summary>
    public OutlinePlan? Outline { get; init; }

    public List<ShapePlan> Shapes { get; init; } = [];
}

public sealed record OutlinePlan
{
    public string Color { get; init; } = "";
    public float Grow { get; init; }
}

/// <summary>
/// One shape; exactly one of its kinds is given. disc [x, y, r]; ring [x, y, r, thickness]; line [ax, ay, bx, by,
/// width]; rect [x0, y0, x1, y1, corner]; frame [x0, y0, x1, y1, corner, thickness]; triangle [ax, ay, bx, by, cx, cy];
/// glow [x, y, r, hardness]; shade [top, bottom] (everything so far times a vertical ramp).
/// </summary>
public sealed record ShapePlan
{
    public float[]? Disc { get; init; }
    public float[]? Ring { get; init; }
    public float[]? Line { get; init; }
    public float[]? Rect { get; init; }
    public float[]? Frame { get; init; }
    public float[]? Triangle { get; init; }
    public float[]? Glow { get; init; }
    public float[]? Shade { get; init; }

    /// <summary>A colour of the file by name.</summary>
    public string? Color { get; init; }

    /// <summary>A colour of its own, [r, g, b] or [r, g, b, a].</summary>
    public float[]? Rgba { get; init; }

    /// <summary>Drawn in the shapes' pass only, never outlined.</summary>
    public bool Detail { get; init; }
}
