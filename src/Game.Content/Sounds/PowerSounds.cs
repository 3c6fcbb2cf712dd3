using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>The sound of the house's power: the fuse box's mains hum, a loop.</summary>
internal static class PowerSounds
{
    /// <summary>50 Hz mains and its harmonics, with a slow beat; a whole number of cycles, so it loops cleanly.</summary>
    public static AudioClip Hum()
    {
        var s = new float[Frames(2f)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var beat = 0.85f + 0.15f * Sine(t * 0.5f);
            s[i] = (0.5f * Sine(t * 50f) + 0.3f * Sine(t * 100f) + 0.12f * Sine(t * 150f)) * beat * 0.4f;
        }
        return FinishLoop("PowerHum", s);
    }
}
