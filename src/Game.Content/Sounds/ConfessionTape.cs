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

    /// <summary>The voice, its vowels and the tape's hiss and wow (Data/Sounds/Confession.json), timed by the lines above.</summary>
    public static AudioClip Clip()
    {
        var p = SoundRecipe.Read("Confession");
        var noise = p.Noise("noise");
        var jitter = p.Noise("vowels");
        var f1 = p.Resonator("firstFormant");
        var f2 = p.Resonator("secondFormant");
        var f3 = p.Resonator("thirdFormant");
        var hissBand = p.Resonator("hiss");
        // Vowel formants the syllables move between (F1, F2).
        var vowelF1 = p.List("vowelFirstHz");
        var vowelF2 = p.List("vowelSecondHz", vowelF1.Length);
        var syllable = p.Value("syllableSeconds");
        var wowDepth = p.Value("wow");
        var wowHz = p.Value("wowHz");
        var pitchHz = p.Value("pitchHz");
        var pitchFall = p.Value("pitchFallHz");
        var waver = p.Value("waverHz");
        var waverRate = p.Value("waverRate");
        var breathGain = p.Value("breathGain");
        var glide = p.Value("glide");
        var formantGains = p.List("formantGains", 3);
        var hissGain = p.Value("hissGain");
        var clickGain = p.Value("clickGain");
        var startClick = p.Value("startClickSeconds");
        var lineClick = p.Value("lineClickSeconds");
        if (p.Checked().Seconds != Length)
            throw new Plans.PlanException(p.File, "the file", "seconds", $"must be the lines' length, {Length} s, which the captions follow");
        var s = new float[Frames(Length)];
        // The last vowel is reached by a draw just short of the count, so every vowel can follow.
        var vowelDraw = vowelF1.Length - 0.01f;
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
                nextVowel = (int)(jitter.Next01() * vowelDraw);
            }
            var within = inLine / syllable - syllableIndex;
            // Words: a gap now and then between syllables, and silence after the spoken part of the line.
            var word = inLine < SpokenSeconds && (syllableIndex + line) % 4 != 3 ? 1f : 0f;
            var envelope = word * Bump(0.15f + 0.7f * within);
            // A falling, weary pitch over each line, wavering with the tape's wow.
            var wow = 1f + wowDepth * Sine(t * wowHz);
            var pitch = (pitchHz - pitchFall * inLine / SpokenSeconds + waver * Sine(t * waverRate)) * wow;
            phase += pitch / SampleRate;
            if (phase >= 1f) phase -= 1f;
            var buzz = Saw(phase, 10) + breathGain * noise.Next();
            var mix = within < 0.5f ? within * 2f : 1f;
            f1.Tune(vowelF1[vowel] + (vowelF1[nextVowel] - vowelF1[vowel]) * mix * glide);
            f2.Tune(vowelF2[vowel] + (vowelF2[nextVowel] - vowelF2[vowel]) * mix * glide);
            var voice = formantGains[0] * f1.Process(buzz) + formantGains[1] * f2.Process(buzz) + formantGains[2] * f3.Process(buzz);
            var hiss = hissGain * hissBand.Process(noise.Next());
            var click = t < startClick || (t % LineSeconds) < lineClick ? clickGain * noise.Next() : 0f;
            s[i] = voice * envelope + hiss + click;
        }
        return Finish("Confession", s);
    }
}
