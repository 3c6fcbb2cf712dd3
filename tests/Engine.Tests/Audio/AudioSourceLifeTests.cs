/*
 * Checks when an AudioSource begins to sound and what silences it, using the headless host
 * inherited from AudioFixture. Each test builds a source, changes a flag or its object, then
 * ticks, because voices are observed only after the host has run a frame. IsPlaying gives the
 * source's own view and VoiceCount the mixer's, so the stopping tests assert both.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Tests.Audio;

public sealed class AudioSourceLifeTests : AudioFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_built_with_a_scene_plays_on_awake_only_when_asked(bool playOnAwake)
    {
        var clip = Clip(5f);
        AudioSource? source = null;
        Host.Register("Room", _ =>
        {
            source = new GameObject("radio").AddComponent<AudioSource>();
            source.Clip = clip;
            source.PlayOnAwake = playOnAwake;
        });
        Host.Load("Room");
        Host.Tick();
        Assert.Equal(playOnAwake, source!.IsPlaying);
    }

    [Fact]
    public void A_source_added_at_run_time_plays_on_awake_once_only()
    {
        var source = Source(Clip(0.25f));
        source.PlayOnAwake = true;
        Host.Tick();
        Assert.True(source.IsPlaying);

        // The 0.25 s clip has run out by now, so only a second play on awake could make the source
        // sound after it is switched off and on.
        Host.TickSeconds(0.5f);
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Host.Tick();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("disable source")]
    [InlineData("destroy object")]
    public void Losing_its_object_stops_the_source(string how)
    {
        var source = Source(Clip(5f));
        source.Loop = true;
        source.Play();
        // The one-shot gets a voice beside the looping clip, so losing the object has to end two
        // voices.
        source.PlayOneShot(Clip(5f, "shot"));
        Host.Tick();
        Assert.Equal(2, VoiceCount);

        switch (how)
        {
            case "deactivate object": source.GameObject.SetActive(false); break;
            case "disable source": source.Enabled = false; break;
            default: GameObject.Destroy(source.GameObject); break;
        }
        // Destroy acts at the end of a frame, so the shared assertions wait for ticks in all three
        // cases.
        Host.Tick(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, VoiceCount);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play()
    {
        var source = Source(Clip(1f));
        source.Enabled = false;
        source.Play();
        Host.Tick();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, VoiceCount);
    }
}
