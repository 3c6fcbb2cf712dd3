/*
 * Measures how loud sudden clips play with softening off and then on, next to a button click that
 * must not change. Play returns the voice volume per clip, and the test multiplies it by the
 * clip's peak to get the loudest level that reaches the output.
 */
using Greasepaint.Content;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;
using Greasepaint.Game.Settings;

namespace Greasepaint.Game.Tests.Settings;

/// <summary>Softened sudden sounds: the scream and the catch play quieter and below clipping; other sounds are untouched.</summary>
public sealed class SoftenSoundsTests : GameTestBase
{
    [Fact]
    public void Sudden_clips_play_quieter_and_never_clip_while_softened_and_other_clips_keep_their_volume()
    {
        ContentBoot.Initialize();
        LoadScene(_ => new GameObject("Ears").AddComponent<AudioListener>());
        var scream = SoundLibrary.Get("WomanScream")!;
        var slash = DeathSounds.Slash(heavy: true);
        var button = SoundLibrary.Get("Button")!;
        Assert.True(scream.Sudden && slash.Sudden);
        Assert.False(button.Sudden);

        var loud = Play(scream, slash, button);
        Assert.True(loud[scream] * scream.Peak > 0.6f, "the scream is not loud to begin with: the test would prove nothing");

        ComfortSettings.SetSoftenSounds(true);
        var soft = Play(scream, slash, button);
        foreach (var clip in new[] { scream, slash })
        {
            Assert.True(soft[clip] < loud[clip] * 0.5f, $"{clip.Name} is not quieter");
            // With a peak of 0.9, a voice volume of 0.3 gives a level of 0.27. The lower bound of
            // 0.01 keeps a muted clip from passing as a softened one.
            Assert.InRange(soft[clip] * clip.Peak, 0.01f, AudioSystem.SuddenPeakLimit + 1e-4f);
        }
        Assert.Equal(loud[button], soft[button], 4);
    }

    /// <summary>Plays each clip as an effect at full volume and reads the volume its voice has in the next frame.</summary>
    private Dictionary<AudioClip, float> Play(params AudioClip[] clips)
    {
        var volumes = new Dictionary<AudioClip, float>();
        foreach (var clip in clips)
        {
            // Clears voices left by the previous clip or the previous call, so that the volume
            // read below belongs to this playing.
            Host.Runtime.Audio.StopAll();
            SoundManager.PlayEffect(clip, 1f);
            Tick();
            // Matches by reference, because other sounds may hold voices in the same frame.
            foreach (var v in Host.Runtime.Audio.Voices)
                if (ReferenceEquals(v.Clip, clip)) volumes[clip] = v.Volume;
            Assert.True(volumes.ContainsKey(clip), $"{clip.Name} did not play");
        }
        return volumes;
    }
}
