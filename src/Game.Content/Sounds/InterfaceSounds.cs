using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>Short sounds of the interface: the button click and the pick-up chime.</summary>
internal static class InterfaceSounds
{
    /// <summary>A dry tick: a bright ping and a puff of noise that die within a few milliseconds.</summary>
    public static AudioClip Button()
    {
        var s = new float[Frames(0.06f)];
        var noise = new SynthNoise(11);
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var tick = (0.6f * Sine(t * 2400f) + 0.4f * noise.Next()) * Strike(t, 0.0005f, 0.006f);
            var body = 0.4f * Sine(t * 620f) * Strike(t, 0.001f, 0.015f);
            s[i] = tick + body;
        }
        return Finish("Button", s);
    }

    /// <summary>Two bell-like notes a fifth apart, the second a moment after the first.</summary>
    public static AudioClip Pickup()
    {
        var s = new float[Frames(0.55f)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            s[i] = Bell(t, 1318.5f) + Bell(t - 0.08f, 1975.5f);
        }
        return Finish("PickupSFX", s);
    }

    private static float Bell(float t, float f)
    {
        if (t < 0f) return 0f;
        // Slightly inharmonic upper partial: what makes it a chime rather than a beep.
        var tone = Sine(t * f) + 0.3f * Sine(t * 2f * f) + 0.15f * Sine(t * 3.01f * f);
        return tone * Strike(t, 0.003f, 0.15f);
    }
}
