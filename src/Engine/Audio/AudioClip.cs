namespace Greasepaint.Engine.Audio;

/// <summary>Sound as samples in memory (floats -1..1, interleaved when stereo).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>
    /// The caption key this sound is shown by wherever it plays, unless the source or the play names its own;
    /// null shows nothing.
    /// </summary>
    public string? Caption { get; set; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>
    /// A sudden loud sound (a scream, a slam, a catch): while the sound manager softens sudden sounds, it plays
    /// quieter and is held below clipping (<see cref="AudioSystem.SoftenSuddenSounds"/>).
    /// </summary>
    public bool Sudden { get; set; }

    private float peak = -1f;

    /// <summary>The largest sample magnitude of the clip, worked out once.</summary>
    public float Peak
    {
        get
        {
            if (peak >= 0f) return peak;
            var p = 0f;
            var s = Samples;
            for (var i = 0; i < s.Length; i++) p = MathF.Max(p, MathF.Abs(s[i]));
            peak = p;
            return p;
        }
    }

    public override string ToString() => Name;
}
