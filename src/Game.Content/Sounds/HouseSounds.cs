/*
 * Synthesises one-off door and floor clips, each by filling a buffer sample by sample and passing
 * it to Finish, which scales the peak and ramps the edges. The methods share no state: each call
 * makes its own resonators and fixed-seed noise, so a repeat gives the same samples. Inside a loop
 * the order of noise draws matters, because each draw advances the stream.
 */
using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>Sounds of the house itself: doors and floorboards.</summary>
internal static class HouseSounds
{
    /// <summary>Stick-slip of a dry hinge: clicks whose rate wanders slowly, ringing a few wooden resonances.</summary>
    public static AudioClip DoorCreak()
    {
        const float duration = 1.3f;
        var s = new float[Frames(duration)];
        var jitter = new SynthNoise(53);
        var a = new Resonator(650f, 12f, SampleRate);
        var b = new Resonator(1400f, 10f, SampleRate);
        var c = new Resonator(2300f, 8f, SampleRate);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var rate = 45f + 50f * Sine(t * 0.7f + 0.1f) + 8f * jitter.Next();
            // The floor keeps phase moving forward: near 0.93 s the sine reaches -1 and the rate
            // would be about -5 clicks a second before jitter, so 12 is used.
            phase += MathF.Max(rate, 12f) / SampleRate;
            var pulse = 0f;
            if (phase >= 1f)
            {
                phase -= 1f;
                pulse = 0.6f + 0.4f * jitter.Next01();
            }
            // The resonators run on every sample, mostly on a zero pulse, because their stored
            // state carries the ring between clicks.
            var ring = a.Process(pulse) + 0.7f * b.Process(pulse) + 0.4f * c.Process(pulse);
            s[i] = ring * Bump(t / duration);
        }
        return Finish("DoorCreak", s);
    }

    /// <summary>A handle rattled against its lock: a few metallic knocks at uneven intervals.</summary>
    public static AudioClip DoorLocked()
    {
        var s = new float[Frames(0.5f)];
        var noise = new SynthNoise(61);
        var metal = new Resonator(2200f, 15f, SampleRate);
        var plate = new Resonator(3400f, 12f, SampleRate);
        ReadOnlySpan<float> hits = [0f, 0.07f, 0.16f, 0.22f, 0.33f];
        ReadOnlySpan<float> force = [1f, 0.7f, 0.9f, 0.5f, 0.6f];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            float excite = 0f, knock = 0f;
            for (var h = 0; h < hits.Length; h++)
            {
                // Hits overlap by summing: at 0.1 s the first two count, with dt of 0.1 and 0.03,
                // and later ones are skipped.
                var dt = t - hits[h];
                if (dt < 0f) continue;
                excite += force[h] * Strike(dt, 0.0005f, 0.008f);
                knock += force[h] * Sine(dt * 140f) * Strike(dt, 0.001f, 0.03f);
            }
            var n = noise.Next() * excite;
            s[i] = 3f * metal.Process(n) + 2f * plate.Process(n) + 0.5f * knock;
        }
        return Finish("DoorLocked", s);
    }

    /// <summary>A heel on a floorboard: a dropping low thump, a woody knock and a faint scuff.</summary>
    public static AudioClip Footstep()
    {
        var s = new float[Frames(0.3f)];
        var noise = new SynthNoise(71);
        var board = new Resonator(420f, 8f, SampleRate);
        var body = new Resonator(220f, 3f, SampleRate);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            phase += (60f + 50f * MathF.Exp(-t / 0.03f)) / SampleRate;
            var thump = Sine(phase) * Strike(t, 0.002f, 0.05f);
            var n = noise.Next();
            // Here the envelope shapes the input, so the board rings on after the burst; the scuff
            // is shaped after its filter, which cuts its ring short.
            var knock = board.Process(n * Strike(t, 0.001f, 0.01f)) * 3f;
            var scuff = body.Process(n) * Strike(t, 0.004f, 0.04f);
            s[i] = thump + knock + 0.6f * scuff;
        }
        return Finish("Footstep", s);
    }
}
