namespace Greasepaint.Benchmarks;

/// <summary>Prints the engine's figures as name=value lines. With an argument, runs only the benchmark of that name.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var only = args.Length > 0 ? args[0] : "";
        if (only is "" or "frame") FrameAllocationBenchmark.Run();
        if (only is "" or "save") SaveBenchmark.Run();
        if (only is "" or "raycast") RaycastBenchmark.Run();
        if (only is "" or "audio") Audio.AudioFrameBenchmark.Run();
        if (only is "" or "walk") Scene1WalkBenchmark.Run();
        if (only is "" or "astar" or "tree" or "hunt") HuntBenchmark.Run(only);
        if (only is "" or "way") WayLengthBenchmark.Run();
        if (only is "" or "startup") StartupBenchmark.Run();
        if (only is "" or "pacer") Rendering.PacerBenchmark.Run();
        // These need a display, so they run only when asked for by name.
        if (only == "overhead") EngineOverheadBenchmark.Run();
        if (only == "cells") CellsBenchmark.Run(args.Length > 1 ? args[1] : null, args.Length > 2 ? args[2] : null);
        if (only == "cellar_cells") CellsBenchmark.Run(args.Length > 1 ? args[1] : null, args.Length > 2 ? args[2] : null, Content.Scenes.Basement.BasementBuilder.Name);
        if (only == "render") Rendering.RenderCostBenchmark.Run();
        if (only == "scene1_vs_empty") Rendering.FrameCostBenchmark.Run();
        if (only == "frame_parts") Rendering.FramePartsBenchmark.Run();
        if (only == "shading_profile") Rendering.ShadingProfile.Run();
        if (only == "switch") Rendering.RendererSwitchBenchmark.Run(Arg(args, 1), Arg(args, 2), Arg(args, 3));
        if (only == "hunt_window") Rendering.HuntWindowBenchmark.Run();
        // Slow (real processes killed at random moments): only when asked for by name.
        if (only == "night_kills") NightKillProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 120);
        if (only == "night_child") return NightKillProbe.Child(args[1]);
        // Tools: screenshots of the known views into a folder, and how light each PNG of a folder reads.
        if (only == "views") Rendering.ViewShots.Run(args.Length > 1 ? args[1] : "views");
        if (only == "brightness")
        {
            if (args.Length < 2)
            {
                Console.Error.WriteLine("brightness needs a folder or a PNG file");
                return 2;
            }
            Rendering.BrightnessMeasure.Run(args[1]);
        }
        return 0;
    }

    private static string? Arg(string[] args, int at) => args.Length > at && args[at] != "-" ? args[at] : null;
}
