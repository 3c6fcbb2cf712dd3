using Greasepaint.Engine.Audio;
using Raylib_cs;

namespace Greasepaint.Engine.Raylib.Audio;

/// <summary>
/// The device copy of one clip: its samples loaded once, and aliases that share them so the same clip can sound
/// several times at once. Aliases that finished are kept for the next play instead of being freed.
/// </summary>
internal sealed class ClipSounds
{
    private readonly Sound source;
    private readonly Stack<Sound> idle = new();
    private readonly List<Sound> all = new();

    private ClipSounds(Sound source) => this.source = source;

    public static unsafe ClipSounds Load(AudioClip clip)
    {
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                // The binding calls it a sample count; raylib reads it as frames (samples per channel).
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // The samples are converted and copied into the device's buffer here; the pin may end afterwards.
            return new ClipSounds(Raylib_cs.Raylib.LoadSoundFromWave(wave));
        }
    }

    public Sound Rent()
    {
        if (idle.Count > 0) return idle.Pop();
        var alias = Raylib_cs.Raylib.LoadSoundAlias(source);
        all.Add(alias);
        return alias;
    }

    public void Return(Sound alias)
    {
        Raylib_cs.Raylib.StopSound(alias);
        idle.Push(alias);
    }

    public void Unload()
    {
        foreach (var alias in all)
        {
            Raylib_cs.Raylib.StopSound(alias);
            Raylib_cs.Raylib.UnloadSoundAlias(alias);
        }
        all.Clear();
        idle.Clear();
        Raylib_cs.Raylib.UnloadSound(source);
    }
}
