using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Characters;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects.Captions;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>
/// "He has seen you" comes in time: from the chase music's first sound, a clown that saw the player in the dark at
/// the edge of its sight needs longer to reach them than a player needs to read the warning and walk 3 m to a
/// hiding place; and a player who does so is not caught.
/// </summary>
public sealed class ChaseWarningTests : GameTestBase
{
    private readonly HuntFixture hunt = new();
    private CaptionChannel channel = null!;

    /// <summary>Seconds from the warning within which the player gets into a hiding place 3 m off.</summary>
    private const float HideSeconds = ChaseStartUp.ReadSeconds + ChaseStartUp.HideMetres / ClownTrees.PlayerWalkSpeed;

    private void Build(int mode)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        var tuning = mode == StaticIndexOfZerovazav.Baby ? ClownTrees.BabyTuning : ClownTrees.AdultTuning;
        // Torch off, just inside how far the clown sees in the dark, in front of it.
        ContentBoot.Initialize();
        LoadScene(_ =>
        {
            hunt.Build(new Vector3(0, 0, -(tuning.DarkSight - 0.1f)), 180f, Vector3.Zero, 0f);
            var eye = new GameObject("Eye", hunt.Player.Transform);
            eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            eye.AddComponent<Camera>();
            eye.AddComponent<AudioListener>();
            channel = CaptionStrip.Build();
        });
        hunt.Find();
        hunt.Torch.Enabled = false;
        Assert.Equal(ClownTrees.PlayerWalkSpeed, hunt.Walker.WalkSpeed);
    }

    private bool Warned()
    {
        foreach (ref readonly var heard in Host.Runtime.Audio.Captions)
            if (heard.Key == "Caption.Chase") return true;
        return false;
    }

    /// <summary>Ticks until the chase music is heard; the seconds it took.</summary>
    private float UntilWarned()
    {
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            if (Warned()) return frame * FrameTime;
            Tick();
        }
        Assert.Fail("the clown never showed it had seen the player");
        return 0f;
    }

    [Theory]
    [InlineData(StaticIndexOfZerovazav.Baby)]
    [InlineData(StaticIndexOfZerovazav.Adult)]
    public void A_player_standing_still_after_the_warning_is_caught_no_sooner_than_a_hiding_place_3_m_off_is_reached(int mode)
    {
        Build(mode);
        UntilWarned();
        var frames = 0;
        var lines = Array.Empty<string>();
        for (; frames < 60 * 10 && hunt.Deaths == 0; frames++)
        {
            lines = Enumerable.Range(0, CaptionStrip.LineCount).Select(channel.LineText).Where(t => t.Length > 0).ToArray();
            Tick();
        }
        Assert.Equal(1, hunt.Deaths);
        var seconds = frames * FrameTime;
        Assert.True(seconds >= HideSeconds, $"caught {seconds:0.00} s after the warning; reading it and walking 3 m takes {HideSeconds:0.00} s");
        // The last captions before the catch: the chase music, and the clown's breath and drone, near.
        Assert.Contains("[Chase music: he has seen you]", lines);
        Assert.Contains("[Ragged breathing and a low drone, ahead, near]", lines);
    }

    [Theory]
    [InlineData(StaticIndexOfZerovazav.Baby, 90f)]
    [InlineData(StaticIndexOfZerovazav.Adult, 90f)]
    public void A_player_who_heeds_the_warning_walks_3_m_aside_and_hides_before_the_catch(int mode, float aside)
    {
        Build(mode);
        UntilWarned();
        TickSeconds(ChaseStartUp.ReadSeconds);
        // Sideways across the clown's view, as to a wardrobe against the side wall.
        var start = hunt.Player.Transform.Position;
        hunt.Walker.MoveInput = new Vector2(MathF.Sign(aside), 0);
        for (var i = 0; i < 60 * 3 && Vector3.Distance(start, hunt.Player.Transform.Position) < ChaseStartUp.HideMetres; i++) Tick();
        hunt.Walker.MoveInput = default;
        Assert.True(Vector3.Distance(start, hunt.Player.Transform.Position) >= ChaseStartUp.HideMetres - 0.05f);
        Assert.Equal(0, hunt.Deaths);
        HuntFixture.Hide(true);
        TickSeconds(3f);
        Assert.Equal(0, hunt.Deaths);
    }
}
