using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Effects.Captions;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Effects;

/// <summary>
/// The sound captions: a player whose eye has the ears, a clown that walks where the test sends it, the caption
/// strip of the levels. The clown's place is given in the player's own frame (ahead and right of the eye).
/// </summary>
public sealed class CaptionChannelTests : GameTestBase
{
    private Transform eye = null!;
    private NavAgent clown = null!;
    private CaptionChannel channel = null!;

    private void Build(float yaw = 0f)
    {
        ContentBoot.Initialize();
        LoadScene(_ =>
        {
            var player = new GameObject("Player") { Tag = "Player" };
            player.Transform.Rotation = Engine.Mathematics.MathX.Euler(0, yaw, 0);
            var camera = new GameObject("Eye", player.Transform);
            camera.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            camera.AddComponent<Camera>();
            camera.AddComponent<AudioListener>();
            eye = camera.Transform;

            var body = new GameObject("Clown") { Tag = "Enemy" };
            body.Transform.Position = new Vector3(0, 0, 30f);
            clown = body.AddComponent<NavAgent>();
            clown.Speed = 1.2f;
            var presence = body.AddComponent<ClownPresence>();
            presence.stepClip = SoundLibrary.Get("Footstep");
            presence.droneClip = SoundLibrary.Get("ClownNear");
            channel = CaptionStrip.Build();
        });
        Tick(2);
    }

    /// <summary>A point on the floor <paramref name="ahead"/> metres in front of the eye and <paramref name="right"/> to its right.</summary>
    private Vector3 InPlayerFrame(float ahead, float right)
    {
        var forward = eye.Forward with { Y = 0 };
        var side = eye.Right with { Y = 0 };
        var point = eye.Position + Vector3.Normalize(forward) * ahead + Vector3.Normalize(side) * right;
        return point with { Y = 0 };
    }

    /// <summary>Walks the clown from one point of the player's frame towards another (the bearing stays the same along the way).</summary>
    private void Walk(float ahead, float right, float seconds = 1.5f)
    {
        clown.Transform.Position = InPlayerFrame(ahead, right);
        clown.SetDestination(InPlayerFrame(ahead * 0.8f, right * 0.8f));
        TickSeconds(seconds);
    }

    private string[] Lines() => Enumerable.Range(0, CaptionStrip.LineCount).Select(channel.LineText).Where(t => t.Length > 0).ToArray();

    private string? Steps() => Lines().FirstOrDefault(l => l.StartsWith("[Heavy footsteps", StringComparison.Ordinal));

    [Theory]
    [InlineData(0f, -4f, -4f, "[Heavy footsteps, behind you, left, near]")]
    [InlineData(0f, 9f, 9f, "[Heavy footsteps, ahead, right, far]")]
    [InlineData(0f, 0f, 3.5f, "[Heavy footsteps, right, near]")]
    [InlineData(0f, -10f, 0.5f, "[Heavy footsteps, behind you, far]")]
    // Turned round, the same directions of the player's own frame read the same.
    [InlineData(135f, -4f, -4f, "[Heavy footsteps, behind you, left, near]")]
    [InlineData(-70f, 5f, -3f, "[Heavy footsteps, ahead, left, near]")]
    public void The_clowns_steps_are_captioned_with_where_they_come_from(float yaw, float ahead, float right, string expected)
    {
        Build(yaw);
        Walk(ahead, right);
        Assert.True(channel.IsOn);
        Assert.Equal(expected, Steps());
    }

    [Fact]
    public void A_clown_close_behind_on_the_left_is_heard_breathing_there_too_and_the_captions_go_once_it_stops()
    {
        Build();
        Walk(-3f, -3f);
        Assert.Contains("[Ragged breathing and a low drone, behind you, left, near]", Lines());
        Assert.True(channel.canvas!.Enabled);

        // Standing still it makes no steps: their caption lingers a moment, then goes; the breath stays.
        clown.Stop();
        TickSeconds(channel.lingerSeconds + 0.5f);
        Assert.Null(Steps());
        Assert.Contains("[Ragged breathing and a low drone, behind you, left, near]", Lines());

        // Gone far away: nothing reaches the player, and the strip hides.
        clown.Transform.Position = InPlayerFrame(60f, 0f);
        TickSeconds(channel.lingerSeconds + 0.5f);
        Assert.Empty(Lines());
        Assert.False(channel.canvas.Enabled);
    }

    [Theory]
    [InlineData(false, null, true)]
    [InlineData(true, null, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void Captions_are_on_without_an_audio_device_until_the_player_chooses(bool device, int? stored, bool shown)
    {
        Host.Runtime.Audio.HasDevice = device;
        if (stored is { } choice) Host.Preferences.SetInt(CaptionSettings.PreferenceKey, choice);
        Build();
        Walk(-4f, -4f);
        Assert.Equal(shown, channel.IsOn);
        Assert.Equal(shown, Steps() is not null);
    }

    [Fact]
    public void A_door_is_captioned_by_what_it_does_from_where_it_is_and_the_scream_has_no_direction()
    {
        Build();
        var leaf = new GameObject("Leaf");
        leaf.Transform.Position = InPlayerFrame(2f, -3f);
        var sound = leaf.AddComponent<AudioSource>();
        sound.SpatialBlend = 1f;
        var door = leaf.AddComponent<Door>();
        door.OpenSound = SoundLibrary.Get("DoorCreak");
        door.CloseSound = SoundLibrary.Get("DoorCreak");
        door.LockedSound = SoundLibrary.Get("DoorLocked");
        door.ID = 3;
        Tick(2);

        door.Interact();
        Tick(3);
        Assert.Contains("[A locked door rattles, ahead, left, near]", Lines());
        door.ID = -1;
        door.OpenDoor();
        Tick(3);
        Assert.Contains("[A door creaks open, ahead, left, near]", Lines());
        TickSeconds(door.LerpDuration + 0.1f);
        door.CloseDoor();
        Tick(3);
        Assert.Contains("[A door slams shut, ahead, left, near]", Lines());

        Game.Core.SoundManager.PlayEffect(SoundLibrary.Get("WomanScream")!);
        Tick(3);
        Assert.Contains("[A woman screams]", Lines());
    }
}
