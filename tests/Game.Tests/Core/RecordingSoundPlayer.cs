/*
 * Stands in for the sound player and turns requests to play or stop into lines of text, in call
 * order, for tests to compare.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Tests.Core;

/// <summary>A sound manager that writes down what it is asked to do.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    public readonly List<string> Calls = new();

    /// <summary>
    /// The two volumes are only kept. They do not scale the volume written into Calls.
    /// </summary>
    public float MusicVolume { get; set; } = 1f;

    public float EffectsVolume { get; set; } = 1f;

    public void PlayEffect(AudioClip clip, float volume) => Calls.Add($"effect {clip.Name} {volume}");

    public void PlayMusic(AudioClip clip, float volume, bool loop, bool persist, float fadeInSeconds, float fadeOutSeconds) =>
        Calls.Add($"music {clip.Name} {volume} loop={loop} persist={persist} in={fadeInSeconds} out={fadeOutSeconds}");

    public void StopAllMusic(float fadeOutSeconds) => Calls.Add($"stop {fadeOutSeconds}");
}
