/*
 * Times 200 saves of one key into a store in a temporary folder of its own, after 20 untimed ones,
 * and prints and returns the median. Console logging is off while it runs; the finally block
 * restores that setting and deletes the folder even when a save throws.
 */
using System.Diagnostics;
using System.Globalization;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Benchmarks;

/// <summary>How long one durable save of one key takes (temp file, flush, backup, rename, folder flush).</summary>
public static class SaveBenchmark
{
    private const int Warmup = 20;
    private const int Samples = 200;

    public static string Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "greasepaint-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var wasToConsole = Log.ToConsole;
        try
        {
            Log.ToConsole = false;
            var store = new SaveStore(Path.Combine(folder, StoragePaths.SaveFileName));
            for (var i = 0; i < Warmup; i++) store.Save("lives", i);

            var times = new double[Samples];
            for (var i = 0; i < Samples; i++)
            {
                var started = Stopwatch.GetTimestamp();
                // The value differs from the one saved just before (warm-up ends on 19, timing
                // starts on 0), so no save repeats the stored value.
                store.Save("lives", i);
                times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
            Array.Sort(times);
            // With an even count the median is the mean of the two middle times, here indices 99
            // and 100.
            var median = (times[Samples / 2 - 1] + times[Samples / 2]) / 2;
            var figure = "save_one_key_ms_median=" + median.ToString("0.000", CultureInfo.InvariantCulture);
            Console.WriteLine(figure);
            return figure;
        }
        finally
        {
            Log.ToConsole = wasToConsole;
            Directory.Delete(folder, recursive: true);
        }
    }
}
