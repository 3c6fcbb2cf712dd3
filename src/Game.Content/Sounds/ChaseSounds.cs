using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>The sounds of being hunted: the chase music and the swish of the corridor's blade.</summary>
internal static class ChaseSounds
{
    /// <summary>
    /// A 4 s loop at 150 beats a minute: a thudding low drum on every beat, a racing pulse of clashing saws on
    /// the off-beats rising a semitone each bar, and a shrill music-box figure out of tune above it.
    /// </summary>
    public static AudioClip ChaseMusic()
    {
        const float loop = 4f;
        const float beat = 0.4f;
        var s = new float[Frames(loop)];
        var noise = new SynthNoise(131);
        var box = new[] { 880f, 932.3f, 830.6f, 987.8f, 880f, 1046.5f, 784f, 932.3f };
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var inBeat = t % beat;
            var bar = (int)(t / (beat * 4f)) % 3;
            // The drum: a falling sine thump with a click of noise.
            var drum = Sine(55f * inBeat + 30f * (1f - MathF.Exp(-inBeat * 30f)) / 30f) * Strike(inBeat, 0.002f, 0.12f)
                       + 0.3f * noise.Next() * Strike(inBeat, 0.001f, 0.01f);
            var half = (t + beat / 2f) % beat;
            var root = 110f * MathF.Pow(2f, bar / 12f);
            var pulse = (Saw(t * root, 6) + Saw(t * root * 1.06f, 6)) * Strike(half, 0.005f, 0.09f);
            var note = box[(int)(t / (beat / 2f)) % box.Length] * 1.012f;
            var tinkle = Sine(t * note) * Strike(t % (beat / 2f), 0.002f, 0.08f);
            s[i] = 1.1f * drum + 0.45f * pulse + 0.2f * tinkle;
        }
        return FinishLoop("ClownChase", s);
    }

    /// <summary>A rushing swish of filtered noise that sweeps up, and the ring of steel at its end.</summary>
    public static AudioClip BladeSwish()
    {
        const float duration = 0.9f;
        var s = new float[Frames(duration)];
        var noise = new SynthNoise(151);
        var band = new Resonator(600f, 1.5f, SampleRate);
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            band.Tune(600f + 3000f * MathX01(t / 0.35f));
            var swish = band.Process(noise.Next()) * SoundSynth.Bump(MathX01(t / 0.4f));
            var ring = (Sine(t * 2400f) + 0.5f * Sine(t * 3710f)) * Strike(t - 0.33f, 0.002f, 0.25f);
            s[i] = 1.4f * swish + 0.35f * ring;
        }
        return Finish("BladeSwish", s);
    }

    private static float MathX01(float v) => Math.Clamp(v, 0f, 1f);
}
