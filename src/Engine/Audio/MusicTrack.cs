using Greasepaint.Engine.Scenes;

namespace Greasepaint.Engine.Audio;

/// <summary>One piece of music in the music stream, with its own fades.</summary>
internal sealed class MusicTrack
{
    public required AudioClip Clip;
    public required int VoiceId;
    public float Volume;
    public bool Loop;
    public float FadeOutSeconds;

    /// <summary>The scene the track belongs to when it does not persist: it stops when that scene goes.</summary>
    public Scene? OwnerScene;

    public float Time;

    /// <summary>0..1 multiplier of the fades.</summary>
    public float Level;

    /// <summary>Level change per real second: positive while fading in, negative while fading out.</summary>
    public float FadeRate;

    public bool FadingOut => FadeRate < 0f;

    public void FadeOut(float seconds)
    {
        if (seconds <= 0f || Level <= 0f)
        {
            Level = 0f;
            FadeRate = -1f;
            return;
        }
        // From wherever the level is now, so the fade lasts the time asked for.
        FadeRate = -Level / seconds;
    }

    /// <summary>False when the track has ended (faded out, or played out without looping).</summary>
    public bool Advance(float realSeconds)
    {
        if (FadeRate != 0f)
        {
            Level += FadeRate * realSeconds;
            if (Level >= 1f && FadeRate > 0f)
            {
                Level = 1f;
                FadeRate = 0f;
            }
        }
        if (FadingOut && Level <= 0f) return false;
        var length = Clip.Length;
        Time += realSeconds;
        if (Time < length) return true;
        if (!Loop || length <= 0f) return false;
        Time %= length;
        return true;
    }
}
