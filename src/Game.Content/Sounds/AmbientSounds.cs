using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>
/// The loops: level music, the hiding loop and the clown's approach (Data/Sounds/LevelMusic.json, HideLoop.json,
/// ClownNear.json). Every tone and modulation repeats a whole number of times per loop, and every noise is
/// enveloped to silence at the ends, so the loops join seamlessly.
/// </summary>
internal static class AmbientSounds
{
    /// <summary>A low drone with slow beating, a heavy pulse every two seconds and a faint high tone.</summary>
    public static AudioClip LevelMusic()
    {
        var p = SoundRecipe.Read("LevelMusic");
        var drones = p.List("droneHz", 4);
        var droneGains = p.List("droneGains", 4);
        var pulseEvery = p.Value("pulseEverySeconds");
        var pulseHz = p.Value("pulseHz");
        var pulseStrike = p.Strike("pulse");
        var shimmerHz = p.Value("shimmerHz");
        var shimmerGain = p.Value("shimmerGain");
        var shimmerSwellHz = p.Value("shimmerSwellHz");
        var swellHz = p.Value("droneSwellHz");
        var droneGain = p.Value("droneGain");
        var pulseGain = p.Value("pulseGain");
        var s = new float[Frames(p.Checked().Seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            // Beating pairs repeat a whole number of times per loop, like every frequency here.
            var drone = droneGains[0] * Sine(t * drones[0]) + droneGains[1] * Sine(t * drones[1]) + droneGains[2] * Sine(t * drones[2]) + droneGains[3] * Sine(t * drones[3]);
            var beat = t % pulseEvery;
            // The tail is pulled to zero by the next beat, so neither the beats nor the loop seam click.
            var tail = 1f - beat / pulseEvery;
            var pulse = Sine(t * pulseHz) * pulseStrike.At(beat) * tail * tail;
            var shimmer = shimmerGain * Sine(t * shimmerHz) * (0.5f + 0.5f * Sine(t * shimmerSwellHz));
            s[i] = droneGain * drone * (0.8f + 0.2f * Sine(t * swellHz)) + pulseGain * pulse + shimmer;
        }
        return FinishLoop("LevelMusic", s);
    }

    /// <summary>A racing heartbeat (lub-dub twice) under a held breath in and out.</summary>
    public static AudioClip HideLoop()
    {
        var p = SoundRecipe.Read("HideLoop");
        var noise = p.Noise("breath");
        var inhale = p.Resonator("inhale");
        var exhale = p.Resonator("exhale");
        var beats = p.List("beats");
        var dub = p.Value("dubStrength");
        var heartHz = p.Value("heartHz");
        var heartDrop = p.Value("heartDropHz");
        var dropSeconds = p.Value("heartDropSeconds");
        var heartStrike = p.Strike("heart");
        var inhaleGain = p.Value("inhaleGain");
        var inhaleFrom = p.Value("inhaleFrom");
        var exhaleGain = p.Value("exhaleGain");
        var exhaleFrom = p.Value("exhaleFrom");
        var breathSeconds = p.Value("breathSeconds");
        var s = new float[Frames(p.Checked().Seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var heart = 0f;
            for (var b = 0; b < beats.Length; b++)
            {
                var dt = t - beats[b];
                if (dt < 0f) continue;
                var strength = b % 2 == 0 ? 1f : dub;
                heart += strength * Sine(dt * (heartHz + heartDrop * MathF.Exp(-dt / dropSeconds))) * heartStrike.At(dt);
            }
            var n = noise.Next();
            var breath = inhaleGain * inhale.Process(n) * Bump((t - inhaleFrom) / breathSeconds)
                + exhaleGain * exhale.Process(n) * Bump((t - exhaleFrom) / breathSeconds);
            s[i] = heart + breath;
        }
        return FinishLoop("HideLoop", s);
    }

    /// <summary>Clashing low tones with a slow wobble that swell up and sink back, and a whisper at the peak.</summary>
    public static AudioClip ClownNear()
    {
        var p = SoundRecipe.Read("ClownNear");
        var noise = p.Noise("whisper");
        var whisper = p.Resonator("whisper");
        var wobbleDepth = p.Value("wobble");
        var wobbleHz = p.Value("wobbleHz");
        var sawsHz = p.List("sawsHz", 2);
        var secondSaw = p.Value("secondSawGain");
        var tonesHz = p.List("tonesHz", 2);
        var toneGains = p.List("toneGains", 2);
        var quiet = p.Value("quietGain");
        var swellGain = p.Value("swellGain");
        var hissGain = p.Value("whisperGain");
        var loop = p.Checked().Seconds;
        var s = new float[Frames(loop)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var swell = Bump(t / loop);
            // A vibrato written as a phase offset stays periodic.
            var wobble = wobbleDepth * Sine(t * wobbleHz);
            var tones = Saw(t * sawsHz[0] + wobble, 6) + secondSaw * Saw(t * sawsHz[1] - wobble, 6)
                + toneGains[0] * Sine(t * tonesHz[0]) + toneGains[1] * Sine(t * tonesHz[1] + wobble);
            var hiss = whisper.Process(noise.Next()) * swell * swell;
            s[i] = tones * (quiet + swellGain * swell) + hissGain * hiss;
        }
        return FinishLoop("ClownNear", s);
    }
}
