/*
 * Checks music fades, replacement, cross-fades and survival across scene loads through the audio
 * system's music calls. MusicLevel shows the faded level before the global music volume, while a
 * voice's Volume includes it. Tests advance the host partway through a fade, compare with the
 * straight-line value, then go past the end to see which tracks remain.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Engine.Tests.Audio;

public sealed class MusicTests : AudioFixture
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Fade_in_reaches_the_volume_over_the_fade_time_in_real_time(float timeScale)
    {
        Time.TimeScale = timeScale;
        Audio.MusicVolume = 0.5f;
        Audio.PlayMusic(Clip(30f, "theme"), fadeInSeconds: 2f, volume: 0.6f);

        // Halfway through the 2 s fade the level is 0.6 * 0.5 = 0.3, and the voice gets 0.3 * 0.5
        // = 0.15 after the music volume. The row with time scale 0 must give the same numbers.
        Host.TickSeconds(1f);
        Assert.Equal(0.3f, Audio.MusicLevel, 2);
        Assert.Equal(0.15f, OnlyVoice().Volume, 2);
        Assert.True(OnlyVoice().IsMusic);

        Host.TickSeconds(1f);
        Assert.Equal(0.6f, Audio.MusicLevel, 3);
        Host.TickSeconds(3f);
        Assert.Equal(0.3f, OnlyVoice().Volume, 3);
    }

    [Fact]
    public void Fade_out_lowers_the_music_then_stops_it()
    {
        Audio.PlayMusic(Clip(30f, "theme"), volume: 0.8f);
        Host.Tick();
        Audio.StopMusic(fadeOutSeconds: 2f);
        Host.TickSeconds(1f);
        Assert.Equal(0.4f, Audio.MusicLevel, 2);
        // CurrentMusic is cleared as soon as the stop is asked for, although the track is still
        // sounding at half its level.
        Assert.Null(Audio.CurrentMusic);

        Host.TickSeconds(1.1f);
        Assert.Equal(0, Audio.MusicTrackCount);
        Assert.Equal(0, VoiceCount);
    }

    [Fact]
    public void Stop_without_fade_ends_the_music_at_once()
    {
        Audio.PlayMusic(Clip(30f, "theme"));
        Host.Tick();
        Audio.StopMusic();
        Host.Tick();
        Assert.Equal(0, VoiceCount);
    }

    [Fact]
    public void New_music_replaces_the_old_which_fades_over_its_own_fade_out()
    {
        var first = Clip(30f, "first");
        var second = Clip(30f, "second");
        Audio.PlayMusic(first, volume: 1f, fadeOutSeconds: 1f);
        Host.Tick();
        // The 4 s here governs only the second track; the first leaves over the 1 s fade-out given
        // when it was started.
        Audio.PlayMusic(second, fadeInSeconds: 4f, volume: 1f);
        Host.TickSeconds(0.5f);
        Assert.Same(second, Audio.CurrentMusic);
        Assert.Equal(2, VoiceCount);

        // At 1.1 s the first track is gone and the second has reached about 1.1 / 4 = 0.275, which
        // the range below brackets.
        Host.TickSeconds(0.6f);
        var voice = OnlyVoice();
        Assert.Same(second, voice.Clip);
        Assert.InRange(voice.Volume, 0.2f, 0.35f);
    }

    [Fact]
    public void Cross_fade_keeps_the_sum_steady()
    {
        Audio.PlayMusic(Clip(30f, "day"));
        Host.Tick();
        Audio.CrossFade(Clip(30f, "night"), 2f);
        // Eight steps of 0.25 s cover the 2 s fade. MusicLevel adds both tracks, so at 0.5 s it is
        // 0.75 + 0.25 = 1.
        for (var i = 0; i < 8; i++)
        {
            Host.TickSeconds(0.25f);
            Assert.Equal(1f, Audio.MusicLevel, 2);
        }
        Assert.Equal("night", OnlyVoice().Clip.Name);
    }

    [Fact]
    public void Music_that_does_not_loop_ends_with_its_clip()
    {
        Audio.PlayMusic(Clip(1f, "sting"), loop: false);
        Host.TickSeconds(0.5f);
        Assert.Equal(1, VoiceCount);
        Host.TickSeconds(0.6f);
        Assert.Equal(0, VoiceCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Music_persists_across_scene_loads_only_when_asked(bool persist, int tracksAfterLoad)
    {
        Host.Register("Level", _ => new GameObject("floor"));
        Host.Register("Menu", _ => new GameObject("title"));
        Host.Load("Level");
        Audio.PlayMusic(Clip(30f, "theme"), persist: persist);
        Host.Tick();
        Host.Scenes.LoadScene("Menu");
        // The load requested above is carried out while ticking, so the track count is read only
        // afterwards.
        Host.Tick(2);
        Assert.Equal(tracksAfterLoad, Audio.MusicTrackCount);
    }
}
