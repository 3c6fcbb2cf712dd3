using System.Diagnostics;
using System.Numerics;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Benchmarks.Audio;

/// <summary>
/// Cost of the audio model's frame with a busy room (positional loops, repeated one-shots, fading music) and the
/// start-up cost of making every code-made sound. Run: dotnet run -c Release --project benchmarks/Benchmarks -- audio
/// </summary>
public static class AudioFrameBenchmark
{
    private const int Sources = 32;
    private const int Frames = 20_000;

    public static int Run()
    {
        Log.ToConsole = false;
        // The sounds are made once per run, so they are made inside the runtime that keeps them.
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        var watch = Stopwatch.StartNew();
        foreach (var name in SoundLibrary.Names) SoundLibrary.Get(name);
        Console.WriteLine($"audio: making {SoundLibrary.Names.Count} sounds took {watch.Elapsed.TotalMilliseconds:0.0} ms");

        var audio = host.Runtime.Audio;
        new GameObject("ears").AddComponent<AudioListener>();
        var loop = SoundLibrary.Get("HideLoop")!;
        var shot = SoundLibrary.Get("Footstep")!;
        var speakers = new AudioSource[Sources];
        for (var i = 0; i < Sources; i++)
        {
            var s = new GameObject("speaker" + i).AddComponent<AudioSource>();
            s.Transform.Position = new Vector3(i - Sources / 2f, 0, -i * 0.5f);
            s.SpatialBlend = 1f;
            s.Loop = true;
            s.Clip = loop;
            s.Play();
            speakers[i] = s;
        }
        audio.PlayMusic(SoundLibrary.Get("LevelMusic")!, fadeInSeconds: 10f);

        for (var f = 0; f < 600; f++) Step(host, speakers, shot, f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (var f = 0; f < Frames; f++) Step(host, speakers, shot, f);
        var elapsed = watch.Elapsed.TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine(
            $"audio: {Sources} sources + music, {audio.Voices.Length} voices: " +
            $"{elapsed * 1000.0 / Frames:0.00} us per update, {allocated} bytes allocated over {Frames} frames");
        return 0;
    }

    private static void Step(HeadlessHost host, AudioSource[] speakers, AudioClip shot, int frame)
    {
        if (frame % 10 == 0) speakers[frame / 10 % speakers.Length].PlayOneShot(shot, 0.5f);
        host.Runtime.Audio.Update(1f / 60f);
    }
}
