using System.Diagnostics;
using System.Globalization;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Raylib.Window;

namespace Greasepaint;

/// <summary>
/// The viewpoint tour (--tour DIR): loads the scene afresh for each of its viewpoints, goes there in the window,
/// saves the view as DIR/NAME.png and prints the frame times of the visit. Frames run at a fixed 1/60 s so the
/// actions play out the same on every run.
/// </summary>
public static class ViewpointTour
{
    public const float FrameTime = 1f / 60f;

    /// <summary>A level opens behind a fade from black (held for a second, cleared over three): the tour lets it clear first.</summary>
    public const float OpeningSeconds = 4.1f;

    /// <summary>The viewpoint's names, for messages.</summary>
    public static string Names(string scene)
    {
        var list = ViewpointCatalog.For(scene);
        var names = new string[list.Count];
        for (var i = 0; i < names.Length; i++) names[i] = list[i].Name;
        return names.Length == 0 ? "(none)" : string.Join(", ", names);
    }

    /// <summary>The visit for --at, or null with a message when the scene has no viewpoint of that name.</summary>
    public static ViewpointVisit? VisitFor(string scene, string? name, TextWriter error)
    {
        if (name is null) return null;
        var viewpoint = ViewpointCatalog.Find(scene, name);
        if (viewpoint is null) error.WriteLine($"Scene '{scene}' has no viewpoint '{name}'. Viewpoints: {Names(scene)}.");
        return viewpoint is null ? null : new ViewpointVisit(viewpoint, FrameTime);
    }

    /// <summary>Visits every viewpoint of the scene; returns how many pictures were saved.</summary>
    public static int Run(EngineRuntime runtime, DesktopWindow window, IAudioDevice? audio, string scene, string directory, TextWriter output)
    {
        Directory.CreateDirectory(directory);
        var saved = 0;
        var times = new List<double>(512);
        // The tour plays in folders of its own: the player's save is never read or written by it, while the
        // player's settings (language, bindings, comforts) are copied in so the pictures show them.
        var preferences = Engine.Storage.Stores.Preferences.FilePath;
        var scratch = Directory.CreateTempSubdirectory("greasepaint-tour-").FullName;
        try
        {
            foreach (var viewpoint in ViewpointCatalog.For(runtime, scene))
            {
                if (window.ShouldClose) break;
                if (!Visit(runtime, window, audio, scene, viewpoint, directory, NewGame(scratch, viewpoint.Name, preferences), times, output)) break;
                saved++;
            }
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (IOException)
            {
                // A file still open; the temporary folder is left for the system to clean.
            }
        }
        return saved;
    }

    /// <summary>A fresh game's folder for one viewpoint, holding a copy of the player's settings.</summary>
    private static string NewGame(string scratch, string name, string preferences)
    {
        var folder = Path.Combine(scratch, name);
        Directory.CreateDirectory(folder);
        if (File.Exists(preferences)) File.Copy(preferences, Path.Combine(folder, Engine.Storage.StoragePaths.PreferencesFileName));
        return folder;
    }

    /// <summary>Goes to one viewpoint and saves its picture; false when the window closed first.</summary>
    private static bool Visit(EngineRuntime runtime, DesktopWindow window, IAudioDevice? audio, string scene, Viewpoint viewpoint,
        string directory, string gameFolder, List<double> times, TextWriter output)
    {
        // Each viewpoint starts a new game: what an earlier one saved (a death, a solved lock) must not show
        // here, and a pause it left (a panel it opened) must not hold this one's opening at black.
        Engine.Storage.Stores.Configure(Engine.Storage.StoragePaths.InOneFolder(gameFolder));
        Game.Core.GameController.SetPaused(false);
        runtime.Scenes.LoadNow(scene);
        // The opening runs without drawing: only the visit's own frames are timed and shown.
        for (var elapsed = 0f; elapsed < OpeningSeconds; elapsed += FrameTime) runtime.RunFrame(FrameTime);
        var visit = new ViewpointVisit(viewpoint, FrameTime);
        var path = Path.Combine(directory, viewpoint.Name + ".png");
        times.Clear();
        while (!window.ShouldClose)
        {
            var start = Stopwatch.GetTimestamp();
            window.BeginFrame(runtime);
            runtime.RunFrame(FrameTime);
            visit.AfterFrame();
            audio?.Update(runtime.Audio);
            window.Draw(runtime, visit.Ready ? path : null);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (visit.Ready) break;
        }
        if (!visit.Ready) return false;
        output.WriteLine(Figures(viewpoint.Name, times, path));
        return true;
    }

    /// <summary>viewpoint NAME: frames=N first_ms=X frame_ms_p50=X frame_ms_p90=X frame_ms_max=X picture=PATH</summary>
    private static string Figures(string name, List<double> times, string path)
    {
        // The first frame uploads the scene to the GPU; the rest are the steady figures.
        var first = times.Count > 0 ? times[0] : 0;
        var rest = times.Count > 1 ? times.GetRange(1, times.Count - 1) : [];
        rest.Sort();
        double At(double p) => rest.Count == 0 ? 0 : rest[Math.Clamp((int)Math.Ceiling(p * rest.Count) - 1, 0, rest.Count - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"viewpoint {name}: frames={times.Count} first_ms={first:0.##} frame_ms_p50={At(0.5):0.###} frame_ms_p90={At(0.9):0.###} frame_ms_max={At(1):0.###} picture={path}");
    }
}
