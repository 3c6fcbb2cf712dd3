using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>Short sounds of the interface: the button click and the pick-up chime (Data/Sounds/Button.json, PickupSFX.json).</summary>
internal static class InterfaceSounds
{
    /// <summary>A dry tick: a bright ping and a puff of noise that die within a few milliseconds.</summary>
    public static AudioClip Button()
    {
        var p = SoundRecipe.Read("Button");
        var noise = p.Noise("noise");
        var ping = p.Value("pingHz");
        var pingGain = p.Value("pingGain");
        var puffGain = p.Value("puffGain");
        var tick = p.Strike("tick");
        var bodyHz = p.Value("bodyHz");
        var bodyGain = p.Value("bodyGain");
        var bodyStrike = p.Strike("body");
        var s = new float[Frames(p.Checked().Seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var click = (pingGain * Sine(t * ping) + puffGain * noise.Next()) * tick.At(t);
            var body = bodyGain * Sine(t * bodyHz) * bodyStrike.At(t);
            s[i] = click + body;
        }
        return Finish("Button", s);
    }

    /// <summary>Two bell-like notes a fifth apart, the second a moment after the first.</summary>
    public static AudioClip Pickup()
    {
        var p = SoundRecipe.Read("PickupSFX");
        var first = p.Value("firstHz");
        var second = p.Value("secondHz");
        var secondAt = p.Value("secondAt");
        var bell = new Bell(p.Value("secondPartial"), p.Value("thirdPartial"), p.Value("thirdRatio"), p.Strike("bell"));
        var s = new float[Frames(p.Checked().Seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            s[i] = bell.At(t, first) + bell.At(t - secondAt, second);
        }
        return Finish("PickupSFX", s);
    }

    private readonly record struct Bell(float Second, float Third, float ThirdRatio, Strike Strike)
    {
        public float At(float t, float f)
        {
            if (t < 0f) return 0f;
            // Slightly inharmonic upper partial: what makes it a chime rather than a beep.
            var tone = Sine(t * f) + Second * Sine(t * 2f * f) + Third * Sine(t * ThirdRatio * f);
            return tone * Strike.At(t);
        }
    }
}
