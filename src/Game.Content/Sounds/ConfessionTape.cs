using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>
/// The confession on the cellar's tape: a low, tired voice murmuring one line every <see cref="LineSeconds"/>,
/// through tape hiss and a slow wow. The words are not made out in the sound; the captions give them, line by
/// line, at the times the voice speaks them.
/// </summary>
public static class ConfessionTape
{
    public const float LineSeconds = 3f;

    /// <summary>How long the voice speaks in each line's slot; the rest is a pause.</summary>
    public const float SpokenSeconds = 2.4f;

    /// <summary>The caption keys, in the order they are spoken (their English texts are the keys).</summary>
    public static readonly IReadOnlyList<string> Lines =
    [
        "If you can hear this, I am already down here with you.",
        "I painted my face the night the circus burned. It never came off.",
        "The girl in the picture was the first. The officer was the last.",
        "I keep the cellar key on me. I always have.",
        "Don't look at the photograph. It looks back.",
    ];

    public static float Length => Lines.Count * LineSeconds;

    /// <summary>The line spoken at <paramref name="seconds"/> into the tape, or -1 in a pause.</summary>
    public static int LineAt(float seconds)
    {
        if (seconds < 0f) return -1;
        var line = (int)(seconds / LineSeconds);
        if (line >= Lines.Count) return -1;
        return seconds - line * LineSeconds <= SpokenSeconds + 0.3f ? line : -1;
    }

    public static AudioClip Clip()
    {
        var s = new float[Frames(Length)];
        var noise = new SynthNoise(97);
        var jitter = new SynthNoise(131);
        var f1 = new Resonator(600f, 6f, SampleRate);
        var f2 = new Resonator(1200f, 8f, SampleRate);
        var f3 = new Resonator(2500f, 10f, SampleRate);
        var hissBand = new Resonator(4200f, 0.7f, SampleRate);
        // Vowel formants the syllables move between (F1, F2): ah, eh, ee, oh, oo.
        ReadOnlySpan<float> vowelF1 = [720f, 530f, 300f, 500f, 330f];
        ReadOnlySpan<float> vowelF2 = [1150f, 1750f, 2200f, 900f, 850f];
        const float syllable = 0.2f;
        var phase = 0f;
        var vowel = 0;
        var nextVowel = 1;
        var lastSyllable = -1;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var inLine = t % LineSeconds;
            var line = (int)(t / LineSeconds);
            var syllableIndex = (int)(inLine / syllable);
            if (syllableIndex != lastSyllable)
            {
                lastSyllable = syllableIndex;
                vowel = nextVowel;
                nextVowel = (int)(jitter.Next01() * 4.99f);
            }
            var within = inLine / syllable - syllableIndex;
            // Words: a gap now and then between syllables, and silence after the spoken part of the line.
            var word = inLine < SpokenSeconds && (syllableIndex + line) % 4 != 3 ? 1f : 0f;
            var envelope = word * Bump(0.15f + 0.7f * within);
            // A falling, weary pitch over each line, wavering with the tape's wow.
            var wow = 1f + 0.012f * Sine(t * 0.55f);
            var pitch = (118f - 14f * inLine / SpokenSeconds + 6f * Sine(t * 3.1f)) * wow;
            phase += pitch / SampleRate;
            if (phase >= 1f) phase -= 1f;
            var buzz = Saw(phase, 10) + 0.15f * noise.Next();
            var mix = within < 0.5f ? within * 2f : 1f;
            f1.Tune(vowelF1[vowel] + (vowelF1[nextVowel] - vowelF1[vowel]) * mix * 0.3f);
            f2.Tune(vowelF2[vowel] + (vowelF2[nextVowel] - vowelF2[vowel]) * mix * 0.3f);
            var voice = 1.0f * f1.Process(buzz) + 0.6f * f2.Process(buzz) + 0.25f * f3.Process(buzz);
            var hiss = 0.05f * hissBand.Process(noise.Next());
            var click = t < 0.02f || (t % LineSeconds) < 0.004f ? 0.2f * noise.Next() : 0f;
            s[i] = voice * envelope + hiss + click;
        }
        return Finish("Confession", s);
    }
}
