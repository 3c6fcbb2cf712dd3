using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>The old film projector running: its motor, the shutter's flutter and the claw pulling the film on (Data/Sounds/ProjectorWhirr.json).</summary>
internal static class ProjectorSounds
{
    /// <summary>
    /// A loop: a low motor hum that wavers as the reels wobble, air hissing through the shutter at the film's frame
    /// rate, and a small dry tick of the claw on each frame. The noise is made a little longer than the loop and
    /// its overhang laid over the start, so the loop joins without a jump.
    /// </summary>
    public static AudioClip Whirr()
    {
        var p = SoundRecipe.Read("ProjectorWhirr");
        var noise = p.Noise("noise");
        var hiss = p.Resonator("hiss");
        var tick = p.Resonator("claw");
        var overlap = p.Value("overlapSeconds");
        var filmRate = p.Value("framesPerSecond");
        var wobbleDepth = p.Value("wobble");
        var wobbleHz = p.Value("wobbleHz");
        var motorHz = p.Value("motorHz");
        var motorGain = p.Value("motorGain");
        var humHz = p.Value("humHz");
        var humGain = p.Value("humGain");
        var shutterBase = p.Value("shutterBase");
        var shutterDepth = p.Value("shutterDepth");
        var airGain = p.Value("airGain");
        var clawGain = p.Value("clawGain");
        var clawStrike = p.Strike("claw");
        var length = Frames(p.Checked().Seconds);
        var raw = new float[length + Frames(overlap)];
        for (var i = 0; i < raw.Length; i++)
        {
            var t = Seconds(i);
            // Whole cycles in the loop everywhere, the wobble written as a phase offset.
            var wobble = wobbleDepth * Sine(t * wobbleHz);
            var motor = motorGain * Saw(t * motorHz + wobble, 6) + humGain * Sine(t * humHz + wobble * 0.5f);
            var shutter = shutterBase + shutterDepth * Sine(t * filmRate);
            var n = noise.Next();
            var air = airGain * hiss.Process(n) * shutter * shutter;
            var sinceFrame = t * filmRate % 1f / filmRate;
            var claw = clawGain * tick.Process(n) * clawStrike.At(sinceFrame);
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
