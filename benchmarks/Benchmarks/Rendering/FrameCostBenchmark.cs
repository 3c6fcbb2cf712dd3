using Greasepaint.Content.Scenes.Scene1;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// scene1's median frame (the game's frame, the 3D view and the UI, swapped to the screen) against an empty
/// window's clear and swap, in the same 1280x720 window, in interleaved blocks. The target is at most 8 times.
/// </summary>
public static class FrameCostBenchmark
{
    private const int Rounds = 12;
    private const int FramesPerBlock = 25;
    private const double Target = 8;

    public static void Run()
    {
        using var scene = SceneWindow.Open(Scene1Builder.Name, "scene1_vs_empty");
        if (scene is null) return;
        for (var i = 0; i < 60; i++) scene.Frame();
        var medians = FrameTimes.Interleaved(Rounds, FramesPerBlock, () => scene.Frame(), EmptyFrame);
        var ratio = medians[0] / medians[1];
        Console.WriteLine($"scene1_vs_empty: scene1_ms={medians[0]:0.###} empty_ms={medians[1]:0.###} ratio={ratio:0.##} target<={Target} " +
            $"({(ratio <= Target ? "met" : "NOT met")}; {SceneWindow.Width}x{SceneWindow.Height}, medians of {Rounds}x{FramesPerBlock} frames each)");
    }

    private static void EmptyFrame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        Rl.EndDrawing();
    }
}
