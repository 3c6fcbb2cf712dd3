/*
 * Synthesizes two one-shot sounds, each from its own recipe and with no state shared between them.
 * Both methods read the recipe's settings, size the buffer from its checked length, fill it in
 * time order and pass it to Finish. The order of samples matters, because the scream carries its
 * phase and the zap its current gate from one sample to the next.
 */
using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>Sounds of danger: the scream and the electric zap (Data/Sounds/WomanScream.json, ZapSFX.json).</summary>
internal static class HazardSounds
{
    /// <summary>
    /// A voice-like buzz whose pitch leaps up, shakes and sinks, coloured by two vowel resonances that follow it,
    /// with breath noise mixed in.
    /// </summary>
    public static AudioClip Scream()
    {
        var p = SoundRecipe.Read("WomanScream");
        var noise = p.Noise("breath");
        var low = p.Resonator("lowVowel");
        var high = p.Resonator("highVowel");
        var riseSeconds = p.Value("riseSeconds");
        var fallFrom = p.Value("fallFrom");
        var fallSeconds = p.Value("fallSeconds");
        var pitchHz = p.Value("pitchHz");
        var pitchRise = p.Value("pitchRiseHz");
        var pitchFall = p.Value("pitchFallHz");
        var shake = p.Value("shake");
        var shakeHz = p.Value("shakeHz");
        var brightest = p.Value("harmonicsUpToHz");
        var breathGain = p.Value("breathGain");
        var lowHz = p.Value("lowVowelHz");
        var lowRise = p.Value("lowVowelRiseHz");
        var lowFall = p.Value("lowVowelFallHz");
        var highHz = p.Value("highVowelHz");
        var highRise = p.Value("highVowelRiseHz");
        var highFall = p.Value("highVowelFallHz");
        var lowGain = p.Value("lowVowelGain");
        var highGain = p.Value("highVowelGain");
        var dryGain = p.Value("dryGain");
        var inSeconds = p.Value("fadeInSeconds");
        var outSeconds = p.Value("fadeOutSeconds");
        var duration = p.Checked().Seconds;
        var s = new float[Frames(duration)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var rise = Math.Clamp(t / riseSeconds, 0f, 1f);
            var fall = Math.Clamp((t - fallFrom) / fallSeconds, 0f, 1f);
            // The fall is squared here but linear in the vowel tuning below, so the pitch sags
            // late. Halfway through the fall it has lost a quarter of pitchFallHz, while the
            // vowels have lost half of theirs.
            var pitch = (pitchHz + pitchRise * rise - pitchFall * fall * fall) * (1f + shake * Sine(t * shakeHz));
            // Summing pitch over samples keeps the wave continuous while the pitch moves;
            // multiplying time by the current pitch would make the phase jump.
            phase += pitch / SampleRate;
            if (phase > 1f) phase -= 1f;
            // Fewer harmonics are used as the pitch rises, so the top one stays near or below
            // harmonicsUpToHz: a limit of 8000 at 1000 Hz gives 8. The clamp keeps at least the
            // fundamental and at most 10.
            var harmonics = Math.Clamp((int)(brightest / pitch), 1, 10);
            var source = Saw(phase, harmonics) + breathGain * noise.Next();
            low.Tune(lowHz + lowRise * rise - lowFall * fall);
            high.Tune(highHz + highRise * rise - highFall * fall);
            var voiced = lowGain * low.Process(source) + highGain * high.Process(source) + dryGain * source;
            // Each ramp is capped at 1, so the middle plays at full level. Both fade times must be
            // above zero, since the first sample would otherwise divide zero by zero.
            var envelope = MathF.Min(t / inSeconds, 1f) * MathF.Min((duration - t) / outSeconds, 1f);
            s[i] = voiced * envelope;
        }
        return Finish("WomanScream", s);
    }

    /// <summary>A mains buzz chopped by random bursts of crackle, dying away like a discharge.</summary>
    public static AudioClip Zap()
    {
        var p = SoundRecipe.Read("ZapSFX");
        var noise = p.Noise("crackle");
        var gates = p.Noise("gates");
        var sizzle = p.Resonator("sizzle");
        var slotSeconds = p.Value("gateSeconds");
        var openAbove = p.Value("gateOpenAbove");
        var mainsHz = p.Value("mainsHz");
        var drive = p.Value("drive");
        var hardGain = p.Value("hardGain");
        var sawGain = p.Value("sawGain");
        var crackleGain = p.Value("crackleGain");
        var buzzBase = p.Value("buzzBase");
        var buzzGated = p.Value("buzzGated");
        var discharge = p.Strike("discharge");
        var s = new float[Frames(p.Checked().Seconds)];
        // No real slot is -1, so the first sample already draws a gate.
        var slot = -1;
        var gate = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            // A new on/off decision every slot: the stutter of an arc.
            var k = (int)(t / slotSeconds);
            if (k != slot)
            {
                slot = k;
                var roll = gates.Next01();
                // An open gate keeps its roll as loudness, so bursts differ in strength. With a
                // threshold of 0.6, a roll of 0.8 gives 0.8 and a roll of 0.5 gives silence.
                gate = roll > openAbove ? roll : 0f;
            }
            var buzz = MathF.Tanh(drive * Sine(t * mainsHz)) * hardGain + sawGain * Saw(t * (2 * mainsHz), 12);
            var crackle = sizzle.Process(noise.Next()) * crackleGain * gate;
            // A closed gate mutes the crackle but leaves the buzz at its base level.
            s[i] = (buzz * (buzzBase + buzzGated * gate) + crackle) * discharge.At(t);
        }
        return Finish("ZapSFX", s);
    }
}
