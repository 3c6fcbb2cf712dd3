using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>
/// The loops: level music, the hiding loop and the clown's approach. Every tone and modulation repeats a whole
/// number of times per loop, and every noise is enveloped to silence at the ends, so the loops join seamlessly.
/// </summary>
internal static class AmbientSounds
{
    /// <summary>A low drone with slow beating, a heavy pulse every two seconds and a faint high tone; 8 s loop.</summary>
    public static AudioClip LevelMusic()
    {
        const float loop = 8f;
        var s = new float[Frames(loop)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            // 55 against 55.125 Hz beats once per loop; every frequency here times 8 s is a whole number.
            var drone = Sine(t * 55f) + Sine(t * 55.125f) + 0.5f * Sine(t * 82.5f) + 0.3f * Sine(t * 110.25f);
            var beat = t % 2f;
            // The tail is pulled to zero by the next beat, so neither the beats nor the loop seam click.
            var tail = 1f - beat / 2f;
            var pulse = Sine(t * 41.25f) * Strike(beat, 0.08f, 0.45f) * tail * tail;
            var shimmer = 0.08f * Sine(t * 220.5f) * (0.5f + 0.5f * Sine(t * 0.25f));
            s[i] = 0.35f * drone * (0.8f + 0.2f * Sine(t * 0.125f)) + 1.1f * pulse + shimmer;
        }
        return FinishLoop("LevelMusic", s);
    }

    /// <summary>A racing heartbeat (lub-dub twice) under a held breath in and out; 2 s loop.</summary>
    public static AudioClip HideLoop()
    {
        const float loop = 2f;
        var s = new float[Frames(loop)];
        var noise = new SynthNoise(83);
        var inhale = new Resonator(1200f, 1.5f, SampleRate);
        var exhale = new Resonator(850f, 1.5f, SampleRate);
        ReadOnlySpan<float> beats = [0.05f, 0.3f, 1.05f, 1.3f];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var heart = 0f;
            for (var b = 0; b < beats.Length; b++)
            {
                var dt = t - beats[b];
                if (dt < 0f) continue;
                var strength = b % 2 == 0 ? 1f : 0.7f;
                heart += strength * Sine(dt * (50f + 25f * MathF.Exp(-dt / 0.02f))) * Strike(dt, 0.006f, 0.07f);
            }
            var n = noise.Next();
            var breath = 0.5f * inhale.Process(n) * Bump((t - 0.15f) / 0.85f)
                + 0.4f * exhale.Process(n) * Bump((t - 1.05f) / 0.85f);
            s[i] = heart + breath;
        }
        return FinishLoop("HideLoop", s);
    }

    /// <summary>Clashing low tones with a slow wobble that swell up and sink back, and a whisper at the peak; 4 s loop.</summary>
    public static AudioClip ClownNear()
    {
        const float loop = 4f;
        var s = new float[Frames(loop)];
        var noise = new SynthNoise(97);
        var whisper = new Resonator(1800f, 2f, SampleRate);
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var swell = Bump(t / loop);
            // A vibrato written as a phase offset stays periodic: 1.5 Hz repeats six times per loop.
            var wobble = 0.4f * Sine(t * 1.5f);
            var tones = Saw(t * 73.5f + wobble, 6) + 0.8f * Saw(t * 77.75f - wobble, 6)
                + 0.4f * Sine(t * 146.25f) + 0.25f * Sine(t * 220.25f + wobble);
            var hiss = whisper.Process(noise.Next()) * swell * swell;
            s[i] = tones * (0.25f + 0.75f * swell) + 0.6f * hiss;
        }
        return FinishLoop("ClownNear", s);
    }
}
