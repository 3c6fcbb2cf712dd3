using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>Sounds of danger: the scream and the electric zap.</summary>
internal static class HazardSounds
{
    /// <summary>
    /// A voice-like buzz whose pitch leaps up, shakes and sinks, coloured by two vowel resonances that follow it,
    /// with breath noise mixed in.
    /// </summary>
    public static AudioClip Scream()
    {
        const float duration = 1.6f;
        var s = new float[Frames(duration)];
        var noise = new SynthNoise(23);
        var low = new Resonator(900f, 4f, SampleRate);
        var high = new Resonator(2500f, 6f, SampleRate);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var rise = Math.Clamp(t / 0.35f, 0f, 1f);
            var fall = Math.Clamp((t - 0.9f) / 0.7f, 0f, 1f);
            var pitch = (500f + 650f * rise - 450f * fall * fall) * (1f + 0.03f * Sine(t * 6.5f));
            phase += pitch / SampleRate;
            if (phase > 1f) phase -= 1f;
            var harmonics = Math.Clamp((int)(9500f / pitch), 1, 10);
            var source = Saw(phase, harmonics) + 0.35f * noise.Next();
            low.Tune(800f + 250f * rise - 200f * fall);
            high.Tune(2300f + 500f * rise - 400f * fall);
            var voiced = 1.2f * low.Process(source) + 0.8f * high.Process(source) + 0.15f * source;
            var envelope = MathF.Min(t / 0.06f, 1f) * MathF.Min((duration - t) / 0.4f, 1f);
            s[i] = voiced * envelope;
        }
        return Finish("WomanScream", s);
    }

    /// <summary>A mains buzz chopped by random bursts of crackle, dying away like a discharge.</summary>
    public static AudioClip Zap()
    {
        var s = new float[Frames(0.7f)];
        var noise = new SynthNoise(37);
        var gates = new SynthNoise(41);
        var sizzle = new Resonator(3000f, 0.8f, SampleRate);
        var slot = -1;
        var gate = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            // A new on/off decision every 18 ms: the stutter of an arc.
            var k = (int)(t / 0.018f);
            if (k != slot)
            {
                slot = k;
                var roll = gates.Next01();
                gate = roll > 0.35f ? roll : 0f;
            }
            var buzz = MathF.Tanh(4f * Sine(t * 100f)) * 0.45f + 0.25f * Saw(t * 200f, 12);
            var crackle = sizzle.Process(noise.Next()) * 2.5f * gate;
            s[i] = (buzz * (0.4f + 0.6f * gate) + crackle) * Strike(t, 0.005f, 0.3f);
        }
        return Finish("ZapSFX", s);
    }
}
