using Greasepaint.Engine.Audio;
using Raylib_cs;

namespace Greasepaint.Engine.Raylib.Audio;

/// <summary>
/// A music voice played through a raylib audio stream, fed from the clip's samples each frame. Looping wraps
/// inside the feed, so a loop is seamless (a replayed sound would leave a gap of a frame).
/// </summary>
internal sealed class MusicStream
{
    /// <summary>Frames per refill: long enough to outlast a slow frame, short enough to start promptly.</summary>
    private const int ChunkFrames = 4096;

    private readonly AudioClip clip;
    private readonly bool loop;
    private readonly float[] chunk;
    private readonly AudioStream stream;
    private int position;

    public MusicStream(AudioClip clip, bool loop)
    {
        this.clip = clip;
        this.loop = loop;
        chunk = new float[ChunkFrames * clip.Channels];
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(0);
        Feed();
        Raylib_cs.Raylib.PlayAudioStream(stream);
    }

    public int Id { get; init; }

    public bool Seen { get; set; }

    public void Apply(in AudioVoice voice)
    {
        Raylib_cs.Raylib.SetAudioStreamVolume(stream, voice.Volume);
        Raylib_cs.Raylib.SetAudioStreamPitch(stream, MathF.Max(0.01f, voice.Pitch));
        Raylib_cs.Raylib.SetAudioStreamPan(stream, RaylibAudioDevice.ToRaylibPan(voice.Pan));
        Feed();
    }

    public void Unload()
    {
        Raylib_cs.Raylib.StopAudioStream(stream);
        Raylib_cs.Raylib.UnloadAudioStream(stream);
    }

    private unsafe void Feed()
    {
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(stream))
        {
            Fill();
            fixed (float* data = chunk) Raylib_cs.Raylib.UpdateAudioStream(stream, data, ChunkFrames);
        }
    }

    private void Fill()
    {
        var samples = clip.Samples;
        var total = samples.Length;
        var written = 0;
        while (written < chunk.Length)
        {
            if (position >= total)
            {
                if (!loop || total == 0)
                {
                    Array.Clear(chunk, written, chunk.Length - written);
                    return;
                }
                position = 0;
            }
            var n = Math.Min(chunk.Length - written, total - position);
            Array.Copy(samples, position, chunk, written, n);
            written += n;
            position += n;
        }
    }
}
