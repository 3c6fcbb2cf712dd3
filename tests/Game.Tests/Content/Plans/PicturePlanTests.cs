/*
 * Checks a painter built from picture JSON in three ways. Short pictures go through Read, are
 * painted, and have single pixels sampled with Pixel. Faulty ones must throw a PlanException while
 * Read is still building the painter, before a Paint call. The built-in picture files are then
 * loaded by name and painted, to show that they hold something visible.
 */
using Greasepaint.Content.Plans;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>Pictures painted from picture files: what a shape paints, and the message a fault in a file gives.</summary>
public sealed class PicturePlanTests : GameTestBase
{
    /// <summary>
    /// The pictures text lands inside the JSON array, so a caller can pass several pictures
    /// separated by commas, as the duplicate-name row does.
    /// </summary>
    private static PicturePainter Read(string pictures, string colors = """{ "Red": [1, 0, 0], "Ink": [0, 0, 0, 1] }""") =>
        new("Pictures/test.json", PlanFiles.Parse<PictureFile>("Pictures/test.json", $$"""{ "colors": {{colors}}, "pictures": [ {{pictures}} ] }"""));

    /// <summary>
    /// Pixels are stored row by row, four bytes each: in a 40 wide texture, (30, 20) starts at byte
    /// (20 * 40 + 30) * 4 = 3320.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Greasepaint.Engine.Rendering.Texture t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    [Fact]
    public void Shapes_paint_on_a_grid_scaled_to_the_size_asked_for_and_the_outline_goes_under_them()
    {
        var file = Read("""
            { "name": "Dot", "grid": 10, "outline": { "color": "Ink", "grow": 1 }, "shapes": [ { "disc": [5, 5, 2], "color": "Red" } ] }
            """);
        var small = file.Paint("Dot", 20, 20);
        var large = file.Paint("Dot", 40, 40);
        Assert.Equal((255, 0, 0, 255), Pixel(small, 10, 10));
        Assert.Equal((255, 0, 0, 255), Pixel(large, 20, 20));
        // Between the disc (radius 2 units) and its outline (3 units): the outline's ink; beyond it: clear.
        Assert.Equal((0, 0, 0, 255), Pixel(large, 20 + 10, 20));
        // At 40 pixels for 10 units, a unit is 4 pixels: 10 pixels out is 2.5 units, inside the
        // outline, and 15 is 3.75, past it.
        Assert.Equal(0, Pixel(large, 20 + 15, 20).A);
    }

    [Theory]
    [InlineData("""{ "name": "A", "shapes": [ { "disc": [1, 2], "color": "Red" } ] }""", "pictures[0] (A).shapes[0], disc: needs 3 numbers")]
    [InlineData("""{ "name": "A", "shapes": [ { "disc": [1, 2, 3], "ring": [1, 2, 3, 4], "color": "Red" } ] }""", "pictures[0] (A).shapes[0]: needs exactly one of")]
    [InlineData("""{ "name": "A", "shapes": [ { "disc": [1, 2, 3], "color": "Blue" } ] }""", "pictures[0] (A).shapes[0], color: 'Blue' is not one of the file's colours")]
    [InlineData("""{ "name": "A", "shapes": [] }, { "name": "A", "shapes": [] }""", "pictures[1] (A), name: two pictures have this name")]
    [InlineData("""{ "name": "A", "size": [0, 4], "shapes": [] }""", "pictures[0] (A), size: needs [width, height]")]
    public void A_fault_names_the_file_the_picture_and_the_field(string pictures, string expected)
    {
        var fault = Assert.Throws<PlanException>(() => Read(pictures));
        Assert.StartsWith("Pictures/test.json: ", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    [Fact]
    public void Every_picture_of_the_game_paints()
    {
        var painted = 0;
        foreach (var name in PlanFiles.BuiltIn("Pictures"))
        {
            var file = PictureFiles.For(Path.GetFileNameWithoutExtension(name));
            foreach (var picture in file.Names)
            {
                var texture = file.Paint(picture, 64, 64);
                // Every fourth byte, from index 3, is an alpha; one that is not zero is enough.
                Assert.Contains(texture.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
                painted++;
            }
        }
        // Without this count, an empty list of files would pass unnoticed.
        Assert.True(painted > 0, "no picture files were found in the build");
    }
}
