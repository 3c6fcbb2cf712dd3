/*
 * Checks the shapes drawn by ShapePainter and the ready-made pictures of UiPictures. Painter tests
 * read float colours through its indexer, while picture tests read the finished texture's bytes.
 * Together they cover coverage inside and outside a shape, smoothed edges, blending and the colour
 * kept under clear pixels.
 */
using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class ShapePainterTests
{
    /// <summary>
    /// Pixels are stored row by row with four bytes each, and alpha is the fourth.
    /// </summary>
    private static byte AlphaAt(Texture t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3];

    [Theory]
    [InlineData(16, 16, 1f)]
    [InlineData(0, 0, 0f)]
    [InlineData(31, 16, 0f)]
    [InlineData(16, 7, 1f)]
    public void A_disc_covers_its_inside_and_leaves_the_rest_clear(int x, int y, float expected)
    {
        // Pixel centres lie at half coordinates: (16, 7) is about 8.5 from the disc's centre and
        // inside its radius of 10, while (31, 16) is about 15.5 away and outside.
        var p = new ShapePainter(32, 32, Color.White.WithAlpha(0)).Disc(new Vector2(16), 10, Color.Red);
        Assert.Equal(expected, p[x, y].A, 2);
    }

    [Fact]
    public void A_disc_edge_is_smoothed_over_about_one_pixel()
    {
        // A centre at 16.5 falls on a pixel centre, so pixels 25, 26 and 27 in row 16 lie exactly
        // 9, 10 and 11 away.
        var p = new ShapePainter(32, 32, Color.White.WithAlpha(0)).Disc(new Vector2(16.5f), 10, Color.Red);
        // The pixel whose centre lies on the rim is half covered; its neighbours inside and outside are not.
        Assert.Equal(0.5f, p[26, 16].A, 2);
        Assert.Equal(1f, p[25, 16].A, 2);
        Assert.Equal(0f, p[27, 16].A, 2);
    }

    [Fact]
    public void A_glow_fades_outwards_and_is_clear_past_its_rim()
    {
        var t = UiPictures.SoftDisc(64, 0.5f);
        // Starts above the largest byte, so the first pixel passes.
        var previous = 256;
        for (var x = 32; x < 64; x++)
        {
            var a = AlphaAt(t, x, 32);
            Assert.True(a <= previous, $"alpha rose again at x={x}");
            previous = a;
        }
        Assert.Equal(255, AlphaAt(t, 32, 32));
        // The corners lie far past the rim, where a smoothstep left unclamped would rise again.
        Assert.Equal(0, AlphaAt(t, 0, 0));
        Assert.Equal(0, AlphaAt(t, 63, 63));
        Assert.Equal(0, AlphaAt(t, 5, 5));
    }

    [Fact]
    public void A_rounded_panel_has_clear_corners_a_rim_and_its_fill_inside()
    {
        var fill = new Color(0.1f, 0.1f, 0.1f, 0.8f);
        var edge = new Color(0.9f, 0.8f, 0.7f, 1f);
        var t = UiPictures.RoundedPanel(100, 60, 16, 4, fill, edge);
        Assert.Equal(0, AlphaAt(t, 0, 0));
        Assert.Equal(0, AlphaAt(t, 99, 59));
        // The middle shows the fill: 0.8 × 255 = 204. The opaque pixel in row 3 below belongs to
        // the rim.
        Assert.Equal(204, AlphaAt(t, 50, 30));
        Assert.Equal(255, AlphaAt(t, 50, 3));
        // Reads the red byte, about 230 for the edge colour and about 26 for the fill, so 200
        // tells them apart.
        Assert.True(t.Pixels[(3 * 100 + 50) * 4] > 200, "the rim carries the edge colour");
        Assert.False(t.Repeat);
    }

    [Fact]
    public void Clear_parts_keep_the_edge_colour_so_filtering_leaves_no_dark_fringe()
    {
        var t = UiPictures.Ring(64);
        // Filtering mixes in the colour of neighbouring pixels even where they are clear, so the
        // corner must hold white and not black.
        var corner = new Color(t.Pixels[0] / 255f, t.Pixels[1] / 255f, t.Pixels[2] / 255f);
        Assert.Equal(Color.White, corner);
    }

    [Fact]
    public void Painting_over_blends_with_straight_alpha()
    {
        var p = new ShapePainter(4, 4, Color.Clear)
            .RoundedRect(Vector2.Zero, new Vector2(4), 0, new Color(1, 0, 0, 0.5f))
            .RoundedRect(Vector2.Zero, new Vector2(4), 0, new Color(0, 0, 1, 0.5f));
        // Alpha is 0.5 + 0.5 × 0.5 = 0.75. Red keeps 0.25 of that and blue 0.5, and dividing by
        // 0.75 gives 1/3 and 2/3.
        var c = p[1, 1];
        Assert.Equal(0.75f, c.A, 3);
        Assert.Equal(1 / 3f, c.R, 2);
        Assert.Equal(2 / 3f, c.B, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_triangle_fills_its_middle_whichever_way_it_winds(bool reversed)
    {
        var a = new Vector2(4, 4);
        var b = new Vector2(28, 4);
        var c = new Vector2(16, 28);
        var p = new ShapePainter(32, 32, Color.Clear);
        // Swapping b and c turns the winding round but leaves the same area, so the same pixels
        // must be filled.
        if (reversed) p.Triangle(a, c, b, Color.White);
        else p.Triangle(a, b, c, Color.White);
        Assert.Equal(1f, p[16, 12].A, 2);
        Assert.Equal(0f, p[2, 28].A, 2);
        Assert.Equal(0f, p[30, 28].A, 2);
    }
}
