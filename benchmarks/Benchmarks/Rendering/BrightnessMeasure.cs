using Greasepaint.Desktop.Tests;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// How light a screenshot reads: the mean brightness (Rec. 709 luma of the stored values, 0 to 100 %) and the
/// share of pixels darker than 10 % grey, for each PNG of a folder (or one file).
/// </summary>
public static class BrightnessMeasure
{
    public const double DarkBelow = 0.10;

    public static void Run(string path)
    {
        var files = Directory.Exists(path) ? Directory.GetFiles(path, "*.png") : [path];
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var (mean, dark) = Measure(PngReader.Read(file));
            Console.WriteLine($"brightness: {Path.GetFileName(file)} mean={mean * 100:0.0}% dark_share={dark * 100:0.0}%");
        }
    }

    internal static (double Mean, double DarkShare) Measure(PngReader.Picture picture)
    {
        var px = picture.Pixels;
        var n = picture.Width * picture.Height;
        double sum = 0;
        var dark = 0;
        for (var i = 0; i < n; i++)
        {
            var o = i * picture.Channels;
            var luma = (0.2126 * px[o] + 0.7152 * px[o + 1] + 0.0722 * px[o + 2]) / 255.0;
            sum += luma;
            if (luma < DarkBelow) dark++;
        }
        return (sum / Math.Max(1, n), dark / (double)Math.Max(1, n));
    }
}
