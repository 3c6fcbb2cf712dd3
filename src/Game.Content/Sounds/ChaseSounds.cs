using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>The sounds of being hunted: the chase music and the swish of the corridor's blade (Data/Sounds/ClownChase.json, BladeSwish.json).</summary>
internal static class ChaseSounds
{
    /// <summary>
    /// A loop of beats: a thudding low drum on every beat, a racing pulse of clashing saws on the off-beats rising a
    /// semitone each bar, and a shrill music-box figure out of tune above it.
    /// </summary>
    public static AudioClip ChaseMusic()
    {
        var p = SoundRecipe.Read("ClownChase");
        var noise = p.Noise("click");
        var beat = p.Value("beatSeconds");
        var bars = p.Value("bars");
        var drumHz = p.Value("drumHz");
        var drumDrop = p.Value("drumDrop");
        var drumStrike = p.Strike("drum");
        var clickGain = p.Value("clickGain");
        var clickStrike = p.Strike("click");
        var rootHz = p.Value("pulseRootHz");
        var clash = p.Value("pulseClash");
        var pulseStrike = p.Strike("pulse");
        var box = p.List("musicBoxHz");
        var detune = p.Value("musicBoxDetune");
        var tinkleStrike = p.Strike("tinkle");
        var drumGain = p.Value("drumGain");
        var pulseGain = p.Value("pulseGain");
        var tinkleGain = p.Value("tinkleGain");
        var s = new float[Frames(p.Checked().Seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var inBeat = t % beat;
            var bar = (int)(t / (beat * 4f)) % (int)bars;
            // The drum: a falling sine thump with a click of noise.
            var drum = Sine(drumHz * inBeat + drumDrop * (1f - MathF.Exp(-inBeat * drumDrop)) / drumDrop) * drumStrike.At(inBeat)
                       + clickGain * noise.Next() * clickStrike.At(inBeat);
            var half = (t + beat / 2f) % beat;
            var root = rootHz * MathF.Pow(2f, bar / 12f);
            var pulse = (Saw(t * root, 6) + Saw(t * root * clash, 6)) * pulseStrike.At(half);
            var note = box[(int)(t / (beat / 2f)) % box.Length] * detune;
            var tinkle = Sine(t * note) * tinkleStrike.At(t % (beat / 2f));
            s[i] = drumGain * drum + pulseGain * pulse + tinkleGain * tinkle;
        }
        return FinishLoop("ClownChase", s);
    }

    /// <summary>A rushing swish of filtered noise that sweeps up, and the ring of steel at its end.</summary>
    public static AudioClip BladeSwish()
    {
        var p = SoundRecipe.Read("BladeSwish");
        var noise = p.Noise("noise");
        var band = p.Resonator("band");
        var bandHz = p.Value("bandHz");
        var sweepHz = p.Value("sweepHz");
        var sweepSeconds = p.Value("sweepSeconds");
        var swishSeconds = p.Value("swishSeconds");
        var ringHz = p.List("ringHz", 2);
        var upperGain = p.Value("ringUpperGain");
        var ringAt = p.Value("ringAt");
        var ringStrike = p.Strike("ring");
        var swishGain = p.Value("swishGain");
        var ringGain = p.Value("ringGain");
        var s = new float[Frames(p.Checked().Seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            band.Tune(bandHz + sweepHz * MathX01(t / sweepSeconds));
            var swish = band.Process(noise.Next()) * SoundSynth.Bump(MathX01(t / swishSeconds));
            var ring = (Sine(t * ringHz[0]) + upperGain * Sine(t * ringHz[1])) * ringStrike.At(t - ringAt);
            s[i] = swishGain * swish + ringGain * ring;
        }
        return Finish("BladeSwish", s);
    }

    private static float MathX01(float v) => Math.Clamp(v, 0f, 1f);
}
