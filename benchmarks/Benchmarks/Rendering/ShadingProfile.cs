/*
 * Runs scene1 for 30 frames, then measures one more by hooking the renderer's DrawProbe. The probe
 * brackets a draw with a samples query and files the result twice: summed by shader variant in a
 * sorted dictionary, and singly in a list. Once the hook is removed, the method prints the
 * reaching lights, the variant totals, the heaviest draws and how many draws shaded nothing.
 */
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Raylib.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>Fragments shaded per draw in scene1's opening view, grouped by shader variant (lights of each kind, textured or not).</summary>
public static class ShadingProfile
{
    public static void Run()
    {
        using var w = SceneWindow.Open(Scene1Builder.Name, "shading_profile");
        if (w is null) return;
        for (var i = 0; i < 30; i++) w.Frame();
        var renderer = w.Window.Renderer;
        var groups = new SortedDictionary<string, (int Draws, long Fragments)>();
        var top = new List<(long Fragments, string What)>();
        // The probe relies on paired calls: before = true opens the query, before = false closes
        // it, and only the second call records anything.
        renderer.DrawProbe = (r, m, set, before) =>
        {
            if (before)
            {
                SamplesQuery.Begin();
                return;
            }
            var f = SamplesQuery.End();
            var key = $"lit={(m.Lit ? 1 : 0)} tex={(m.MainTexture is null ? 0 : 1)} spots={set.Spots} points={set.Points} dirs={set.Directionals}";
            // A new key leaves g at (0, 0), so its first draw stores (1, f).
            groups.TryGetValue(key, out var g);
            groups[key] = (g.Draws + 1, g.Fragments + f);
            var names = "";
            for (var k = 0; k < set.Count; k++) names += $"({set.Positions[k].X:0.#},{set.Positions[k].Y:0.#},{set.Positions[k].Z:0.#})";
            top.Add((f, $"{r.GameObject.Name} [{key}] box={r.WorldBounds.Min:0.#}-{r.WorldBounds.Max:0.#} lights={names}"));
        };
        w.Frame();
        renderer.DrawProbe = null;
        foreach (var l in w.Runtime.Render.ReachingLights)
        {
            var inCells = "";
            // The box grows by 0.05 so that a light lying just on or past a cell's edge still
            // counts; it may then be listed under two cells.
            foreach (var c in w.Runtime.Render.Cells.Cells)
                if (c.Box.Expand(0.05f).Contains(l.Transform.Position)) inCells += c.GameObject.Name + " ";
            Console.WriteLine($"shading_profile: light {l.GameObject.Name} {l.Type} at={l.Transform.Position} range={l.Range} intensity={l.Intensity} color={l.Color.R:0.##},{l.Color.G:0.##},{l.Color.B:0.##} angle={l.SpotAngle} cells={(inCells == "" ? "outside" : inCells)}");
        }

        // A double, so the divisions below keep their fraction: 2 means as many fragments as two
        // full screens of pixels.
        const double pixels = SceneWindow.Width * SceneWindow.Height;
        foreach (var (key, g) in groups) Console.WriteLine($"shading_profile: {key} draws={g.Draws} fragments_per_pixel={g.Fragments / pixels:0.###}");
        top.Sort((a, b) => b.Fragments.CompareTo(a.Fragments));
        for (var i = 0; i < Math.Min(25, top.Count); i++) Console.WriteLine($"shading_profile: top {top[i].Fragments / pixels:0.###} {top[i].What}");
        // Draws that shade nothing cost the driver their set-up all the same.
        var none = top.FindAll(t => t.Fragments == 0);
        Console.WriteLine($"shading_profile: draws_without_fragments={none.Count} of {top.Count}");
        if (Environment.GetEnvironmentVariable("SHADING_PROFILE_EMPTY") == "1")
            foreach (var t in none) Console.WriteLine($"shading_profile: empty {t.What}");
    }
}
