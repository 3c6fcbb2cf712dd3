/*
 * Follows a single AudioSource through playing, looping, pausing, stopping and overlapping
 * one-shots. Tests start sounds, advance the host by a known time and compare the source's state
 * with the voices the audio system reports. Durations are chosen to land clearly before or after a
 * clip's end, so a frame of rounding does not decide the result.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Engine.Tests.Audio;

public sealed class AudioSourcePlaybackTests : AudioFixture
{
    [Fact]
    public void A_clip_plays_for_its_length_then_ends_by_itself()
    {
        var source = Source(Clip(0.5f));
        source.Play();
        Host.TickSeconds(0.25f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f, 0.3f);
        Assert.Equal(1, VoiceCount);

        Host.TickSeconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, VoiceCount);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        var source = Source(Clip(0.5f));
        source.Loop = true;
        source.Play();
        // After 1.8 s the 0.5 s clip has wrapped three times and stands near 0.3 s; without
        // wrapping, Time would leave the asserted range.
        Host.TickSeconds(1.8f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);
        Assert.True(OnlyVoice().Loop);
    }

    [Fact]
    public void Playback_runs_in_real_time_when_game_time_is_stopped()
    {
        var source = Source(Clip(0.5f));
        // A zero scale freezes game time, so the clip can end only if playback counts unscaled
        // time.
        Time.TimeScale = 0f;
        source.Play();
        Host.TickSeconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Higher_pitch_plays_the_clip_out_sooner()
    {
        var fast = Source(Clip(1f));
        var normal = Source(Clip(1f));
        fast.Pitch = 2f;
        fast.Play();
        normal.Play();
        // At pitch 2 the 1 s clip lasts 0.5 s, so 0.6 s falls between the two endings.
        Host.TickSeconds(0.6f);
        Assert.False(fast.IsPlaying);
        Assert.True(normal.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_clip_and_its_voice()
    {
        var source = Source(Clip(2f));
        source.Play();
        source.PlayOneShot(Clip(2f, "shot"));
        Host.Tick();
        source.Stop();
        Assert.False(source.IsPlaying);
        Host.Tick();
        Assert.Equal(0, VoiceCount);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_resumes_it()
    {
        var source = Source(Clip(1f));
        source.Play();
        Host.TickSeconds(0.25f);
        source.Pause();
        var held = source.Time;
        // The wait is longer than the whole clip, so a paused source that still advanced would end
        // or move off the held position. Its voice stays listed, marked as paused.
        Host.TickSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);
        Assert.True(OnlyVoice().Paused);

        source.UnPause();
        Host.Tick(2);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > held);
        Assert.False(OnlyVoice().Paused);
    }

    [Fact]
    public void Play_again_restarts_the_clip_as_a_new_voice()
    {
        var source = Source(Clip(1f));
        source.Play();
        Host.TickSeconds(0.5f);
        var first = OnlyVoice().Id;
        source.Play();
        Host.Tick();
        Assert.NotEqual(first, OnlyVoice().Id);
        // Time is still exactly 0 after one tick, so the frame that starts a voice must not
        // advance it.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void One_shots_on_one_source_overlap_and_end_on_their_own()
    {
        // With no clip of its own, the source can report IsPlaying only because of its one-shots.
        var source = Source(null);
        var shot = Clip(0.5f, "shot");
        source.PlayOneShot(shot);
        Host.TickSeconds(0.25f);
        source.PlayOneShot(shot, 0.5f);
        Host.Tick();

        var voices = Audio.Voices;
        Assert.Equal(2, voices.Length);
        Assert.NotEqual(voices[0].Id, voices[1].Id);
        // Taking the smaller volume finds the half-volume shot without relying on the order of the
        // voices.
        Assert.Equal(0.5f, MathF.Min(voices[0].Volume, voices[1].Volume), 3);
        Assert.True(source.IsPlaying);

        // The first shot is now about 0.57 s old and past its 0.5 s length, while the second is
        // about 0.32 s old. The next 0.3 s ends that one too.
        Host.TickSeconds(0.3f);
        Assert.Equal(1, VoiceCount);
        Host.TickSeconds(0.3f);
        Assert.Equal(0, VoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_without_stopping()
    {
        var source = Source(Clip(1f));
        source.Mute = true;
        source.Play();
        Host.Tick();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, OnlyVoice().Volume);
    }
}
