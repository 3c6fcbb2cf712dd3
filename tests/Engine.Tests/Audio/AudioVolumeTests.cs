/*
 * Checks the volume and pan that reach a voice from distance, spatial blend, groups and global
 * settings. Most tests place a listener or set volumes, start one source, tick once and read the
 * only voice. Expected values are worked out by hand in the data rows, and the fall-off curves are
 * also compared directly through AudioMath.
 */
using System.Numerics;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Tests.Audio;

public sealed class AudioVolumeTests : AudioFixture
{
    /// <summary>
    /// A positive yaw turns the listener left about the Y axis, so at 90 degrees its right vector
    /// points along negative Z.
    /// </summary>
    private AudioListener Ears(Vector3 at, float yawDegrees = 0f)
    {
        var go = new GameObject("ears");
        go.Transform.Position = at;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return go.AddComponent<AudioListener>();
    }

    /// <summary>
    /// Starts the source, runs a frame so that the voice is mixed, and reads its volume. OnlyVoice
    /// asserts a count of one, so call this with no other sound active. A second call would also
    /// restart the clip.
    /// </summary>
    private float HeardVolume(AudioSource source)
    {
        source.Play();
        Host.Tick();
        return OnlyVoice().Volume;
    }

    /// <summary>
    /// Linear gain is (max - distance) / (max - min), held between 0 and 1: at 6 that is (11 - 6) /
    /// 10 = 0.5. Blend mixes it with full volume, so half blend gives 0.5 + 0.5 * 0.5 = 0.75, and
    /// blend 0 ignores distance.
    /// </summary>
    [Theory]
    // rolloff, distance, blend, expected gain (min 1, max 11)
    [InlineData(AudioRolloff.Linear, 0.5f, 1f, 1f)]
    [InlineData(AudioRolloff.Linear, 6f, 1f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 11f, 1f, 0f)]
    [InlineData(AudioRolloff.Linear, 40f, 1f, 0f)]
    [InlineData(AudioRolloff.Inverse, 2f, 1f, 0.45f)]
    [InlineData(AudioRolloff.Inverse, 11f, 1f, 0f)]
    [InlineData(AudioRolloff.Linear, 6f, 0.5f, 0.75f)]
    [InlineData(AudioRolloff.Linear, 40f, 0f, 1f)]
    public void Positional_sound_falls_off_with_distance_to_the_listener(
        AudioRolloff rolloff, float distance, float blend, float expected)
    {
        Ears(new Vector3(3, 1, 2));
        var source = Source(Clip(1f));
        // Sharing the listener's x and y puts the whole separation on the Z axis, so it equals the
        // distance in the row.
        source.Transform.Position = new Vector3(3, 1, 2 - distance);
        source.SpatialBlend = blend;
        source.Rolloff = rolloff;
        source.MinDistance = 1f;
        source.MaxDistance = 11f;
        Assert.Equal(expected, HeardVolume(source), 3);
    }

    [Fact]
    public void Inverse_fall_off_drops_faster_near_than_linear()
    {
        // The range stays strictly between 1 and 11, because the curves meet at the ends and a
        // strict comparison would fail there. The last step, 10.5, still compares against the gain
        // at 11.
        for (var d = 1.5f; d < 11f; d += 0.5f)
        {
            var inverse = AudioMath.Rolloff(AudioRolloff.Inverse, d, 1f, 11f);
            var linear = AudioMath.Rolloff(AudioRolloff.Linear, d, 1f, 11f);
            Assert.True(inverse < linear, $"at {d}: inverse {inverse}, linear {linear}");
            Assert.True(AudioMath.Rolloff(AudioRolloff.Inverse, d + 0.5f, 1f, 11f) < inverse);
        }
    }

    [Fact]
    public void A_moving_source_is_heard_from_where_it_is_now()
    {
        Ears(Vector3.Zero);
        var source = Source(Clip(2f));
        source.SpatialBlend = 1f;
        source.Rolloff = AudioRolloff.Linear;
        // MinDistance keeps its default. The expected 0.5 at distance 6 holds only when that
        // default is 1.
        source.MaxDistance = 11f;
        source.Transform.Position = new Vector3(0, 0, -6);
        Assert.Equal(0.5f, HeardVolume(source), 3);
        source.Transform.Position = new Vector3(0, 0, -11);
        Host.Tick();
        // Reads the running voice rather than calling HeardVolume again, which would start a new
        // one and hide a position that was not updated.
        Assert.Equal(0f, OnlyVoice().Volume, 3);
    }

    /// <summary>
    /// The first row is 0.5 * 0.5 * 0.5 = 0.125. The music row is 0.5 * 0.8 * 0.5 = 0.2, with the
    /// effects volume of 0.1 playing no part.
    /// </summary>
    [Theory]
    // source volume, group volume, effects volume, music volume, routed to music group, expected
    [InlineData(0.5f, 0.5f, 0.5f, 1f, false, 0.125f)]
    [InlineData(1f, 1f, 0.2f, 0.9f, false, 0.2f)]
    [InlineData(0.5f, 0.8f, 0.1f, 0.5f, true, 0.2f)]
    [InlineData(1f, 0f, 1f, 1f, false, 0f)]
    public void Heard_volume_is_source_times_group_times_global(
        float volume, float groupVolume, float effects, float musicVolume, bool toMusic, float expected)
    {
        Audio.EffectsVolume = effects;
        Audio.MusicVolume = musicVolume;
        var group = toMusic ? Audio.MusicGroup : Audio.EffectsGroup;
        group.Volume = groupVolume;
        var source = Source(Clip(1f));
        source.Volume = volume;
        // A null output must behave as the effects group, since that is the group whose volume was
        // set above.
        source.Output = toMusic ? group : null;
        Assert.Equal(expected, HeardVolume(source), 4);
    }

    [Fact]
    public void A_group_made_by_name_scales_its_sources_with_the_effects_volume()
    {
        var voices = Audio.CreateGroup("Voices");
        // Asking for an existing name has to return the same group, or volumes set through one
        // reference would miss sources routed through another.
        Assert.Same(voices, Audio.CreateGroup("Voices"));
        Assert.Same(Audio.MusicGroup, Audio.GetGroup("Music"));
        Assert.Same(Audio.EffectsGroup, Audio.GetGroup("Effects"));
        voices.Volume = 0.5f;
        Audio.EffectsVolume = 0.5f;
        var source = Source(Clip(1f));
        source.Output = voices;
        Assert.Equal(0.25f, HeardVolume(source), 4);
    }

    /// <summary>
    /// Pan is the source's direction measured along the listener's right vector, times the blend.
    /// At yaw 90 a source at z = -5 lies on the right and gives 1; at blend 0.5 a source fully to
    /// the right gives 0.5.
    /// </summary>
    [Theory]
    // listener yaw (degrees, turning left), source x, source z, blend, expected pan
    [InlineData(0f, 5f, 0f, 1f, 1f)]
    [InlineData(0f, -5f, 0f, 1f, -1f)]
    [InlineData(0f, 0f, -5f, 1f, 0f)]
    [InlineData(180f, 5f, 0f, 1f, -1f)]
    [InlineData(90f, 0f, -5f, 1f, 1f)]
    [InlineData(90f, -5f, 0f, 1f, 0f)]
    [InlineData(0f, 5f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 5f, 0f, 0f, 0f)]
    public void Pan_follows_the_listener_right_vector(float yaw, float x, float z, float blend, float expected)
    {
        Ears(Vector3.Zero, yaw);
        var source = Source(Clip(1f));
        source.SpatialBlend = blend;
        source.Transform.Position = new Vector3(x, 0, z);
        source.Play();
        Host.Tick();
        Assert.Equal(expected, OnlyVoice().Pan, 3);
    }

    [Fact]
    public void Without_a_listener_positional_sources_play_flat()
    {
        var source = Source(Clip(1f));
        source.SpatialBlend = 1f;
        source.Transform.Position = new Vector3(100, 0, 0);
        Assert.Equal(1f, HeardVolume(source), 4);
        Assert.Equal(0f, OnlyVoice().Pan);
    }
}
