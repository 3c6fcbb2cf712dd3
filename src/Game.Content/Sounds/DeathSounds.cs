using Greasepaint.Engine.Audio;

namespace Greasepaint.Content.Sounds;

/// <summary>
/// The slashes of the blood sequence: a swish of noise falling in pitch, the last one longer and heavier with a thud
/// under it (Data/Sounds/Slash.json, SlashHeavy.json).
/// </summary>
public static class DeathSounds
{
    public static AudioClip Slash(bool heavy)
    {
        var name = heavy ? "SlashHeavy" : "Slash";
        var p = SoundRecipe.Read(name);
        var state = p.Seed("noise");
        var closed = p.Value("closedOpenness");
        var open = p.Value("openOpenness");
        var swish = p.Strike("swish");
        var thudGain = heavy ? p.Value("thudGain") : 0f;
        var thudHz = heavy ? p.Value("thudHz") : 0f;
        var thud = heavy ? p.Strike("thud") : default;
        var seconds = p.Checked().Seconds;
        var samples = new float[SoundSynth.Frames(seconds)];
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = SoundSynth.Seconds(i);
            state = state * 1664525u + 1013904223u;
            var noise = (state >> 8) / 8388608f - 1f;
            // A low-pass that closes as the blade passes: bright at the start, dull at the end.
            var openness = MathF.Max(closed, open - t / seconds);
            smooth += (noise - smooth) * openness;
            var low = heavy ? thudGain * SoundSynth.Sine(thudHz * t) * thud.At(t) : 0f;
            samples[i] = smooth * SoundSynth.Strike(t, swish.Attack, seconds * swish.Decay) + low;
        }
        var clip = SoundSynth.Finish(name, samples);
        // The catch: a sound that jumps at the player, softened when the player asks for that.
        clip.Sudden = true;
        return clip;
    }
}
