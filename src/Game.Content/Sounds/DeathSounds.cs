using Greasepaint.Engine.Audio;

namespace Greasepaint.Content.Sounds;

/// <summary>The slashes of the blood sequence: a swish of noise falling in pitch, the last one longer and heavier.</summary>
public static class DeathSounds
{
    public static AudioClip Slash(bool heavy)
    {
        var seconds = heavy ? 0.7f : 0.35f;
        var samples = new float[SoundSynth.Frames(seconds)];
        var state = heavy ? 91u : 17u;
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = SoundSynth.Seconds(i);
            state = state * 1664525u + 1013904223u;
            var noise = (state >> 8) / 8388608f - 1f;
            // A low-pass that closes as the blade passes: bright at the start, dull at the end.
            var openness = MathF.Max(0.04f, 0.9f - t / seconds);
            smooth += (noise - smooth) * openness;
            var thud = heavy ? 0.6f * SoundSynth.Sine(60f * t) * SoundSynth.Strike(t, 0.005f, 0.25f) : 0f;
            samples[i] = smooth * SoundSynth.Strike(t, 0.01f, seconds * 0.4f) + thud;
        }
        var clip = SoundSynth.Finish(heavy ? "SlashHeavy" : "Slash", samples);
        // The catch: a sound that jumps at the player, softened when the player asks for that.
        clip.Sudden = true;
        return clip;
    }
}
