using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>The sound of the house's power: the fuse box's mains hum, a loop (Data/Sounds/PowerHum.json).</summary>
internal static class PowerSounds
{
    /// <summary>Mains and its harmonics, with a slow beat; a whole number of cycles, so it loops cleanly.</summary>
    public static AudioClip Hum()
    {
        var p = SoundRecipe.Read("PowerHum");
        var partials = p.List("partialsHz", 3);
        var gains = p.List("partialGains", 3);
        var beatBase = p.Value("beatBase");
        var beatDepth = p.Value("beatDepth");
        var beatHz = p.Value("beatHz");
        var gain = p.Value("gain");
        var s = new float[Frames(p.Checked().Seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var beat = beatBase + beatDepth * Sine(t * beatHz);
            s[i] = (gains[0] * Sine(t * partials[0]) + gains[1] * Sine(t * partials[1]) + gains[2] * Sine(t * partials[2])) * beat * gain;
        }
        return FinishLoop("PowerHum", s);
    }
}
