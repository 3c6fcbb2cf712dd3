/*
 * Builds the gunshot in one pass over a buffer, feeding a single seeded noise stream to both the
 * crack and the room tail, then lets Finish scale and ramp it.
 */
using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>The revolver: a sharp crack over a falling low thump, ringing off concrete.</summary>
internal static class GunSounds
{
    public static AudioClip Gunshot()
    {
        var s = new float[Frames(0.9f)];
        var noise = new SynthNoise(211);
        var room = new Resonator(180f, 1.5f, SampleRate);
        var ring = new Resonator(1900f, 6f, SampleRate);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var n = noise.Next();
            var crack = n * Strike(t, 0.0005f, 0.012f);
            // Adding up phase keeps the thump continuous while its pitch falls from 195 Hz towards
            // 55 Hz, about 106 Hz after 20 ms.
            phase += (55f + 140f * MathF.Exp(-t / 0.02f)) / SampleRate;
            var thump = Sine(phase) * Strike(t, 0.001f, 0.09f);
            var tail = room.Process(n) * Strike(t, 0.004f, 0.25f) * 0.8f + ring.Process(crack) * 0.6f;
            s[i] = 1.4f * crack + thump + tail;
        }
        return Finish("Gunshot", s);
    }
}
