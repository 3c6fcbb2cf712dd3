/*
 * Turns one parsed picture file into textures on request. The constructor gathers the named
 * colours, then registers and checks each picture, so a painter exists only if the whole file
 * passed. Paint looks a picture up, settles its pixel size and scale, and sends its shapes to a
 * ShapePainter through Draw, first for the outline if there is one and then in their own colours.
 * Resolve serves both the check and the painting, and Draw relies on the number counts that Check
 * has enforced.
 */
using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Plans;

/// <summary>
/// Paints the pictures of one picture file. <see cref="Check"/> reads every picture of the file before any is
/// painted, so a fault (a shape with the wrong count of numbers, a colour the file does not name) names the file, the
/// picture and the field.
/// </summary>
public sealed class PicturePainter
{
    /// <summary>
    /// Pairs each shape field with the length its number list must have. A new kind must be added
    /// here, in Numbers and in Draw: Numbers answers an unknown field with the shade's list, and
    /// Draw paints nothing for a shape it has no branch for.
    /// </summary>
    private static readonly (string Field, int Count)[] Kinds =
        [("disc", 3), ("ring", 4), ("line", 5), ("rect", 5), ("frame", 6), ("triangle", 6), ("glow", 4), ("shade", 2)];

    private readonly string file;
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PicturePlan> pictures = new(StringComparer.Ordinal);

    public PicturePainter(string file, PictureFile plan)
    {
        this.file = file;
        // Colours come first because Check, called in the loop below, resolves names against them.
        foreach (var (name, rgba) in plan.Colors)
            colors[name] = PlanVectors.Color(file, "colors." + name, "", rgba)!.Value;
        for (var i = 0; i < plan.Pictures.Count; i++)
        {
            var picture = plan.Pictures[i];
            var entry = $"pictures[{i}] ({picture.Name})";
            if (picture.Name.Length == 0) throw new PlanException(file, $"pictures[{i}]", "name", "every picture needs a name");
            if (!pictures.TryAdd(picture.Name, picture)) throw new PlanException(file, entry, "name", "two pictures have this name");
            Check(picture, entry);
        }
    }

    public IEnumerable<string> Names => pictures.Keys;

    /// <summary>One of the file's named colours (a screen's ink that goes with its pictures).</summary>
    public Color Color(string name) => colors.TryGetValue(name, out var c) ? c
        : throw new PlanException(file, "colors", name, $"'{name}' is not one of the file's colours");

    private void Check(PicturePlan picture, string entry)
    {
        if (picture.Size is { } size && (size.Length != 2 || size[0] <= 0 || size[1] <= 0))
            throw new PlanException(file, entry, "size", "needs [width, height], both more than 0");
        if (picture.Background is not null || picture.BackgroundRgba is not null) Resolve(picture.Background, picture.BackgroundRgba, entry, "background");
        if (picture.Outline is { } outline) Resolve(outline.Color, null, entry, "outline.color");
        for (var i = 0; i < picture.Shapes.Count; i++)
        {
            var shape = picture.Shapes[i];
            var at = $"{entry}.shapes[{i}]";
            // Counts the lists that are present, even empty ones: a shape with both a disc and a
            // ring gives 2 and fails, as does one with none.
            var given = Kinds.Where(k => Numbers(shape, k.Field) is not null).ToList();
            if (given.Count != 1) throw new PlanException(file, at, "", $"needs exactly one of {string.Join(", ", Kinds.Select(k => k.Field))}");
            var (field, count) = given[0];
            // Draw matches on exact list lengths, so a disc of four numbers would otherwise be
            // left out of the picture without an error.
            if (Numbers(shape, field)!.Length != count) throw new PlanException(file, at, field, $"needs {count} numbers, not {Numbers(shape, field)!.Length}");
            if (field != "shade") Resolve(shape.Color, shape.Rgba, at, "color");
        }
    }

    /// <summary>
    /// An rgba list wins over a name, and the name is then not looked up.
    /// </summary>
    private Color Resolve(string? name, float[]? rgba, string entry, string field)
    {
        if (rgba is not null) return PlanVectors.Color(file, entry, field, rgba)!.Value;
        if (name is null) throw new PlanException(file, entry, field, "needs a colour (a name of the file's colours, or rgba)");
        return colors.TryGetValue(name, out var c) ? c
            : throw new PlanException(file, entry, field, $"'{name}' is not one of the file's colours ({string.Join(", ", colors.Keys.Order())})");
    }

    /// <summary>Paints a picture at its own size, or at <paramref name="width"/> by <paramref name="height"/> if the file leaves its size open.</summary>
    public Texture Paint(string name, int width = 0, int height = 0, string? textureName = null)
    {
        var picture = pictures.TryGetValue(name, out var found) ? found : throw new PlanException(file, "pictures", "name", $"no picture is named '{name}'");
        // The file's own size wins over the arguments, which count only for a picture that leaves
        // it open.
        var (w, h) = picture.Size is [var sw, var sh] ? (sw, sh) : (width, height);
        if (w <= 0 || h <= 0) throw new PlanException(file, name, "size", "the picture has no size of its own and none was asked for");
        // One factor, taken from the width, serves both axes: a grid of 32 painted 64 pixels wide
        // gives 2, so a disc of [16, 16, 8] lands at (32, 32) with radius 16.
        var scale = picture.Grid is { } grid ? w / grid : 1f;
        var background = picture.Background is null && picture.BackgroundRgba is null ? new Color(0, 0, 0, 0) : Resolve(picture.Background, picture.BackgroundRgba, name, "background");
        var painter = new ShapePainter(w, h, background);
        if (picture.Outline is { } outline)
        {
            var ink = Resolve(outline.Color, null, name, "outline.color");
            foreach (var shape in picture.Shapes)
                if (!shape.Detail) Draw(painter, shape, scale, outline.Grow, ink);
        }
        // Check asks no colour of a shade, so resolving one here would throw for a valid file.
        foreach (var shape in picture.Shapes)
            Draw(painter, shape, scale, 0, shape.Shade is null ? Resolve(shape.Color, shape.Rgba, name, "color") : default);
        return painter.ToTexture(textureName ?? picture.Name);
    }

    /// <summary>
    /// The grow is in the shapes' own units and is added before scaling: 1 unit at scale 2 adds 2
    /// pixels to a disc's radius. Lines, rings and frames gain twice the grow in thickness, a glow
    /// keeps its radius, and a shade is passed over when the grow is not 0.
    /// </summary>
    private static void Draw(ShapePainter p, ShapePlan s, float scale, float grow, Color ink)
    {
        Vector2 At(float x, float y) => new(x * scale, y * scale);
        if (s.Disc is [var dx, var dy, var dr]) p.Disc(At(dx, dy), (dr + grow) * scale, ink);
        else if (s.Ring is [var rx, var ry, var rr, var rw]) p.Ring(At(rx, ry), rr * scale, (rw + 2 * grow) * scale, ink);
        else if (s.Line is [var ax, var ay, var bx, var by, var lw]) p.Line(At(ax, ay), At(bx, by), (lw + 2 * grow) * scale, ink);
        else if (s.Rect is [var x0, var y0, var x1, var y1, var corner])
            p.RoundedRect(At(x0 - grow, y0 - grow), At(x1 + grow, y1 + grow), (corner + grow) * scale, ink);
        else if (s.Frame is [var fx0, var fy0, var fx1, var fy1, var fc, var fw])
            p.RoundedFrame(At(fx0 - grow, fy0 - grow), At(fx1 + grow, fy1 + grow), (fc + grow) * scale, (fw + 2 * grow) * scale, ink);
        else if (s.Triangle is [var tax, var tay, var tbx, var tby, var tcx, var tcy])
        {
            Vector2 a = new(tax, tay), b = new(tbx, tby), c = new(tcx, tcy);
            // Grown by pushing the corners away from the middle; close enough for an outline.
            var centre = (a + b + c) / 3;
            // With no grow the corner comes back untouched, which also spares Normalize a zero
            // vector, and so NaN. A grow of 1 moves a corner 1.6 units out from the centre.
            Vector2 Out(Vector2 v) => grow == 0 ? v : v + Vector2.Normalize(v - centre) * grow * 1.6f;
            p.Triangle(Out(a) * scale, Out(b) * scale, Out(c) * scale, ink);
        }
        else if (s.Glow is [var gx, var gy, var gr, var hardness]) p.Glow(At(gx, gy), gr * scale, hardness, ink);
        else if (s.Shade is [var top, var bottom] && grow == 0) p.Shade(top, bottom);
    }

    private static float[]? Numbers(ShapePlan s, string field) => field switch
    {
        "disc" => s.Disc, "ring" => s.Ring, "line" => s.Line, "rect" => s.Rect, "frame" => s.Frame,
        "triangle" => s.Triangle, "glow" => s.Glow, _ => s.Shade,
    };
}
