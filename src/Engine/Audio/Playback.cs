namespace Greasepaint.Engine.Audio;

/// <summary>One clip being played by a source: the main clip or a one-shot laid over it.</summary>
internal struct Playback
{
    public AudioClip? Clip;
    public float Time;
    public float VolumeScale;
    public int VoiceId;

    /// <summary>The caption key the sound is shown by for those who cannot hear it; null shows nothing.</summary>
    public string? Caption;

    /// <summary>Started since the last update: heard from its first sample this frame, moved on from the next.</summary>
    public bool Fresh;

    public readonly bool Active => Clip is not null;

    public static Playback Start(AudioClip clip, float volumeScale, int voiceId, string? caption) =>
        new() { Clip = clip, Time = 0f, VolumeScale = volumeScale, VoiceId = voiceId, Fresh = true, Caption = caption };

    /// <summary>Moves the play position on; false when a clip that does not loop has played out.</summary>
    public bool Advance(float seconds, bool loop)
    {
        if (Clip is null) return false;
        if (Fresh)
        {
            Fresh = false;
            return true;
        }
        var length = Clip.Length;
        Time += seconds;
        if (Time < length) return true;
        if (!loop || length <= 0f) return false;
        Time %= length;
        return true;
    }
}
