/*
 * Renders the gunshot one sample at a time. The recipe's settings are read before the loop, which
 * sums a noise crack, a sine thump and two resonances, and Finish makes the clip from the filled
 * buffer.
 */
using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>The revolver: a sharp crack over a falling low thump, ringing off concrete (Data/Sounds/Gunshot.json).</summary>
internal static class GunSounds
{
    public static AudioClip Gunshot()
    {
        var p = SoundRecipe.Read("Gunshot");
        var noise = p.Noise("noise");
        var room = p.Resonator("room");
        var ring = p.Resonator("ring");
        var crackStrike = p.Strike("crack");
        var thumpLow = p.Value("thumpLowHz");
        var thumpDrop = p.Value("thumpDropHz");
        var dropSeconds = p.Value("thumpDropSeconds");
        var thumpStrike = p.Strike("thump");
        var roomStrike = p.Strike("room");
        var roomGain = p.Value("roomGain");
        var ringGain = p.Value("ringGain");
        var crackGain = p.Value("crackGain");
        var s = new float[Frames(p.Checked().Seconds)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var n = noise.Next();
            var crack = n * crackStrike.At(t);
            // The pitch changes with every sample, so cycles are summed rather than computed as
            // time times frequency. With a low of 50 and a drop of 100, it starts at 150 Hz and is
            // near 87 Hz after dropSeconds.
            phase += (thumpLow + thumpDrop * MathF.Exp(-t / dropSeconds)) / SampleRate;
            var thump = Sine(phase) * thumpStrike.At(t);
            // The room band filters raw noise and is shaped afterwards; the ring is fed only the
            // crack.
            var tail = room.Process(n) * roomStrike.At(t) * roomGain + ring.Process(crack) * ringGain;
            s[i] = crackGain * crack + thump + tail;
        }
        return Finish("Gunshot", s);
    }
}
