/*
 * Builds the door and floorboard sounds from short excitations fed through resonators, which give
 * the wood or metal its colour. Each method reads its own recipe, fills a buffer sample by sample
 * and returns it through Finish. The creak times its clicks with a running phase, the locked door
 * takes its knocks from a list of times, and the footstep is a single blow at time zero.
 */
using Greasepaint.Engine.Audio;
using static Greasepaint.Content.Sounds.SoundSynth;

namespace Greasepaint.Content.Sounds;

/// <summary>Sounds of the house itself: doors and floorboards (Data/Sounds/DoorCreak.json, DoorLocked.json, Footstep.json).</summary>
internal static class HouseSounds
{
    /// <summary>Stick-slip of a dry hinge: clicks whose rate wanders slowly, ringing a few wooden resonances.</summary>
    public static AudioClip DoorCreak()
    {
        var p = SoundRecipe.Read("DoorCreak");
        var jitter = p.Noise("jitter");
        var a = p.Resonator("low");
        var b = p.Resonator("middle");
        var c = p.Resonator("high");
        var middleGain = p.Value("middleGain");
        var highGain = p.Value("highGain");
        var rateHz = p.Value("clicksPerSecond");
        var wander = p.Value("wanderClicks");
        var wanderHz = p.Value("wanderHz");
        var wanderPhase = p.Value("wanderPhase");
        var jitterClicks = p.Value("jitterClicks");
        var slowest = p.Value("slowestClicks");
        var clickBase = p.Value("clickBase");
        var clickSpread = p.Value("clickSpread");
        var duration = p.Checked().Seconds;
        var s = new float[Frames(duration)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            var rate = rateHz + wander * Sine(t * wanderHz + wanderPhase) + jitterClicks * jitter.Next();
            // The phase counts clicks: each whole unit is one click, so 20 clicks per second puts
            // them 0.05 s apart. The floor keeps it moving forward even when wander and jitter
            // push the rate to zero or below.
            phase += MathF.Max(rate, slowest) / SampleRate;
            var pulse = 0f;
            if (phase >= 1f)
            {
                // Subtracting 1 instead of resetting to zero keeps the overshoot, so rounding to
                // whole samples does not slow the average rate.
                phase -= 1f;
                pulse = clickBase + clickSpread * jitter.Next01();
            }
            // The pulse lasts one sample and is zero otherwise, yet the resonators must run on
            // every sample, because their ringing between clicks is what is heard.
            var ring = a.Process(pulse) + middleGain * b.Process(pulse) + highGain * c.Process(pulse);
            s[i] = ring * Bump(t / duration);
        }
        return Finish("DoorCreak", s);
    }

    /// <summary>A handle rattled against its lock: a few metallic knocks at uneven intervals.</summary>
    public static AudioClip DoorLocked()
    {
        var p = SoundRecipe.Read("DoorLocked");
        var noise = p.Noise("noise");
        var metal = p.Resonator("metal");
        var plate = p.Resonator("plate");
        var hits = p.List("hits");
        // One force is needed for each hit, as the loop below indexes both lists together.
        var force = p.List("force", hits.Length);
        var exciteStrike = p.Strike("excite");
        var knockStrike = p.Strike("knock");
        var knockHz = p.Value("knockHz");
        var metalGain = p.Value("metalGain");
        var plateGain = p.Value("plateGain");
        var knockGain = p.Value("knockGain");
        var s = new float[Frames(p.Checked().Seconds)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            float excite = 0f, knock = 0f;
            for (var h = 0; h < hits.Length; h++)
            {
                var dt = t - hits[h];
                // Hits still to come add nothing. With hits at 0.1 and 0.25, the sample at 0.2
                // takes only the first, at dt 0.1. Earlier hits keep adding, so their tails
                // overlap.
                if (dt < 0f) continue;
                excite += force[h] * exciteStrike.At(dt);
                // Using dt rather than t starts every knock at the same point of its sine,
                // wherever the hit falls.
                knock += force[h] * Sine(dt * knockHz) * knockStrike.At(dt);
            }
            var n = noise.Next() * excite;
            s[i] = metalGain * metal.Process(n) + plateGain * plate.Process(n) + knockGain * knock;
        }
        return Finish("DoorLocked", s);
    }

    /// <summary>A heel on a floorboard: a dropping low thump, a woody knock and a faint scuff.</summary>
    public static AudioClip Footstep()
    {
        var p = SoundRecipe.Read("Footstep");
        var noise = p.Noise("noise");
        var board = p.Resonator("board");
        var body = p.Resonator("body");
        var thumpLow = p.Value("thumpLowHz");
        var thumpDrop = p.Value("thumpDropHz");
        var dropSeconds = p.Value("thumpDropSeconds");
        var thumpStrike = p.Strike("thump");
        var knockStrike = p.Strike("knock");
        var scuffStrike = p.Strike("scuff");
        var knockGain = p.Value("knockGain");
        var scuffGain = p.Value("scuffGain");
        var s = new float[Frames(p.Checked().Seconds)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = Seconds(i);
            // The falling frequency is summed into a phase so that the thump glides down without
            // jumps.
            phase += (thumpLow + thumpDrop * MathF.Exp(-t / dropSeconds)) / SampleRate;
            var thump = Sine(phase) * thumpStrike.At(t);
            var n = noise.Next();
            // The strike shapes the noise before the filter, so the board can ring on after the
            // blow. The scuff is shaped after its filter and so ends with its strike.
            var knock = board.Process(n * knockStrike.At(t)) * knockGain;
            var scuff = body.Process(n) * scuffStrike.At(t);
            s[i] = thump + knock + scuffGain * scuff;
        }
        return Finish("Footstep", s);
    }
}
