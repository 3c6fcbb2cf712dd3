using Greasepaint.Engine.Audio;

namespace Greasepaint.Content.Sounds;

/// <summary>
/// Building blocks of the game's code-made sounds: every clip is mono at <see cref="SampleRate"/>, made from
/// oscillators, seeded noise, resonators and envelopes, so it is the same on every run.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>Peak every clip is scaled to, leaving a little headroom below full scale.</summary>
    public const float Peak = 0.9f;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Seconds(int frame) => frame / (float)SampleRate;

    public static float Sine(float phaseCycles) => MathF.Sin(2f * MathF.PI * phaseCycles);

    /// <summary>A band-limited-enough saw made of its first harmonics (no aliasing whistle at our low rate).</summary>
    public static float Saw(float phaseCycles, int harmonics = 8)
    {
        var sum = 0f;
        for (var k = 1; k <= harmonics; k++) sum += Sine(phaseCycles * k) / k;
        return sum * 0.55f;
    }

    /// <summary>Attack-then-exponential-decay envelope at time <paramref name="t"/> seconds.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A smooth 0..1..0 bump over 0..1 (a Hann window), used for swells and breaths.</summary>
    public static float Bump(float x) => x is <= 0f or >= 1f ? 0f : 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * x);

    /// <summary>Ramps the first and last few milliseconds so a clip starts and ends without a click.</summary>
    public static void Declick(float[] samples, float seconds = 0.004f)
    {
        var n = Math.Min(Frames(seconds), samples.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
    }

    /// <summary>Scales the samples so the loudest is <see cref="Peak"/> (silence stays silent).</summary>
    public static void Normalize(float[] samples)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        var g = Peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= g;
    }

    /// <summary>Finishes a one-off effect: normalised, edges ramped, wrapped as a clip.</summary>
    public static AudioClip Finish(string name, float[] samples)
    {
        Normalize(samples);
        Declick(samples);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Finishes a loop: normalised only, since its ends are made to meet.</summary>
    public static AudioClip FinishLoop(string name, float[] samples)
    {
        Normalize(samples);
        return new AudioClip(name, samples, SampleRate);
    }
}
