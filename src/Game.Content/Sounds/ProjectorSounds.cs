using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>The old film projector running: its motor, the shutter's flutter and the claw pulling the film on.</summary>
internal static class ProjectorSounds
{
    /// <summary>Frames of film a second: the shutter and the claw beat at this rate.</summary>
    private const float FilmRate = 24f;

    /// <summary>
    /// A 2 s loop: a low motor hum that wavers as the reels wobble, air hissing through the shutter in 24 beats a
    /// second, and a small dry tick of the claw on each frame. The noise is made a little longer than the loop and
    /// its overhang laid over the start, so the loop joins without a jump.
    /// </summary>
    public static AudioClip Whirr()
    {
        const float loop = 2f;
        const float overlap = 0.1f;
        var length = Frames(loop);
        var raw = new float[length + Frames(overlap)];
        var noise = new SynthNoise(131);
        var hiss = new Resonator(1900f, 1.3f, SampleRate);
        var tick = new Resonator(3400f, 9f, SampleRate);
        for (var i = 0; i < raw.Length; i++)
        {
            var t = Seconds(i);
            // Whole cycles in the loop everywhere: 100 Hz, 24 Hz and a 1.5 Hz wobble written as a phase offset.
            var wobble = 0.06f * Sine(t * 1.5f);
            var motor = 0.3f * Saw(t * 100f + wobble, 6) + 0.12f * Sine(t * 50f + wobble * 0.5f);
            var shutter = 0.55f + 0.45f * Sine(t * FilmRate);
            var n = noise.Next();
            var air = 0.55f * hiss.Process(n) * shutter * shutter;
            var sinceFrame = t * FilmRate % 1f / FilmRate;
            var claw = 0.9f * tick.Process(n) * Strike(sinceFrame, 0.0004f, 0.005f);
            raw[i] = motor + air + claw;
        }
        var s = new float[length];
        Array.Copy(raw, s, length);
        var fade = raw.Length - length;
        for (var i = 0; i < fade; i++)
        {
            var g = i / (float)fade;
            s[i] = raw[i] * g + raw[length + i] * (1f - g);
        }
        return FinishLoop("ProjectorWhirr", s);
    }
}
