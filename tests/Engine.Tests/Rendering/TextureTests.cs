/*
 * Checks how textures are shrunk and how the procedural ones are made. The downsampling tests
 * build small pictures and compare sizes, bytes and averages, and the level test uses Downsample
 * as the yardstick for WithSmallerLevels, so a fault in the first also shows in the second. The
 * procedural test runs once per entry of Makers, calling each maker with its own seeds. No state
 * is shared between tests.
 */
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Theory]
    [InlineData(256, 128, 0, 256, 128)]
    [InlineData(256, 128, 1, 128, 64)]
    [InlineData(256, 128, 2, 64, 32)]
    [InlineData(4, 1, 3, 1, 1)]
    [InlineData(3, 5, 1, 1, 2)]
    public void EachLimitStepHalvesTheSize(int w, int h, int steps, int ew, int eh)
    {
        // Each step halves both sides, rounding down but not below one pixel: 3x5 becomes 1x2, and
        // 4x1 after three steps is 1x1.
        var pixels = TextureDownsampler.Downsample(new Texture(w, h), steps, out var rw, out var rh);
        Assert.Equal((ew, eh), (rw, rh));
        // SizeAfter must agree with the real result, so a caller can know the size without doing
        // the work.
        Assert.Equal((ew, eh), TextureDownsampler.SizeAfter(w, h, steps));
        Assert.Equal(ew * eh * 4, pixels.Length);
    }

    [Fact]
    public void HalvingAveragesEachBlockOfFour()
    {
        var t = new Texture(2, 2);
        t.SetPixel(0, 0, 0, 0, 0);
        t.SetPixel(1, 0, 100, 0, 0);
        t.SetPixel(0, 1, 200, 0, 0);
        t.SetPixel(1, 1, 100, 0, 0);
        var p = TextureDownsampler.Downsample(t, 1, out _, out _);
        // Red is (0 + 100 + 200 + 100) / 4 = 100. Alpha was not passed to SetPixel and still
        // averages to 255.
        Assert.Equal(100, p[0]);
        Assert.Equal(255, p[3]);
    }

    [Theory]
    [InlineData(4, 4, 3)] // 4x4, 2x2, 1x1
    [InlineData(8, 2, 4)] // 8x2, 4x1, 2x1, 1x1: the short side stays at one pixel
    [InlineData(5, 3, 3)] // 5x3, 2x1, 1x1
    public void The_smaller_levels_follow_the_picture_halved_down_to_one_pixel(int w, int h, int expectedLevels)
    {
        var picture = new Texture(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            picture.SetPixel(x, y, (byte)(x * 40), (byte)(y * 60), 7);
        var all = TextureDownsampler.WithSmallerLevels(picture.Pixels, w, h, out var levels);

        Assert.Equal(expectedLevels, levels);
        // The levels lie end to end, the full size first, at four bytes a pixel: a 4x4 picture
        // takes 64 + 16 + 4 = 84 bytes. Ending exactly at the array's length shows that nothing
        // trails the last level.
        var at = 0;
        for (var level = 0; level < levels; level++)
        {
            var expected = TextureDownsampler.Downsample(picture, level, out var lw, out var lh);
            Assert.Equal(expected, all.AsSpan(at, lw * lh * 4).ToArray());
            at += lw * lh * 4;
        }
        Assert.Equal(all.Length, at);
    }

    public static TheoryData<string, Func<int, Texture>> Makers => new()
    {
        { "wood", s => Textures.Wood(s, 64) },
        { "wallpaper", s => Textures.Wallpaper(s, 64) },
        { "concrete", s => Textures.Concrete(s, 64) },
        { "tiles", s => Textures.Tiles(s, 64) },
        { "noise", s => Textures.Noise(s, 64) },
    };

    [Theory]
    [MemberData(nameof(Makers))]
    public void ProceduralTexturesDependOnlyOnTheirSeedAndAreOpaqueAndVaried(string name, Func<int, Texture> make)
    {
        var a = make(4);
        var b = make(4);
        var c = make(5);
        Assert.Equal(a.Pixels, b.Pixels);
        Assert.NotEqual(a.Pixels, c.Pixels);
        var distinct = new HashSet<int>();
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            Assert.Equal(255, a.Pixels[i + 3]);
            // Red, green and blue are packed into one int so that the set counts whole colours.
            distinct.Add(a.Pixels[i] << 16 | a.Pixels[i + 1] << 8 | a.Pixels[i + 2]);
        }
        Assert.True(distinct.Count > 8, $"{name} has only {distinct.Count} colours");
    }
}
