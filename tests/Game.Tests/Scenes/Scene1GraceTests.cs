using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The house after a death: the clown goes with the catch, none comes for the mode's pause, and the next wakes
/// where the player, who walked on meanwhile, neither sees it nor is near it by its way. The player paces the
/// north end of the corridor, a few metres from the stairwell's spawn point and the kitchen's, so only the one at
/// the far end of the upstairs corridor will do.
/// </summary>
public sealed class Scene1GraceTests : Scene1TestBase
{
    private static readonly Vector3 NorthCorridor = new(0f, 0f, -12.3f);

    private Scene1Pilot pilot = null!;
    private PlayerDie player = null!;

    private static SpawnClown Spawner => GameObject.FindObjectOfType<SpawnClown>()!;

    private static int ActiveClowns() => GameObject.FindObjectsOfType<ClownZerovazav>().Count;

    private void Begin(int mode)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        Stores.Save.Save(Scene1Guids.PlayerLives, 3);
        pilot = LoadLevel();
        player = PlayerDie.Instance!;
    }

    /// <summary>Ticks until the player is back from the death; the game time they came back at.</summary>
    private double UntilPutBack()
    {
        for (var i = 0; i < 60 * 40 && player.IsDying; i++) Host.Tick();
        Assert.False(player.IsDying, "the player was never put back");
        // The card after a death holds the game's time; closed at once, the pause runs from the return.
        if (((LocalCardAds)AdsManager.instance.Provider).Showing is not null) Assert.True(Host.PressButton("CloseAd"));
        return Host.Runtime.Clock.Time;
    }

    private void TickUntil(double time)
    {
        while (Host.Runtime.Clock.Time < time) Host.Tick();
    }

    /// <summary>The woken clown is the upstairs one, and nothing stands open between the player's eye and its head.</summary>
    private void AssertWokeFarAndUnseen()
    {
        var clown = Spawner.tempClown!;
        Assert.Equal("ClownUpstairs", clown.Name);
        var eye = player.Transform.Position + new Vector3(0, Scene1Player.EyeHeight, 0);
        var to = clown.Transform.Position + new Vector3(0, 1.6f, 0) - eye;
        Assert.True(Physics.Raycast(eye, to, out _, to.Length(), ~((1 << Layers.Player) | (1 << Layers.Clown))), $"the clown at {clown.Transform.Position} is in sight");
        Assert.False(player.IsDying);
    }

    [Theory]
    [InlineData(StaticIndexOfZerovazav.Baby, false, 60f)]
    [InlineData(StaticIndexOfZerovazav.Adult, false, 40f)]
    [InlineData(StaticIndexOfZerovazav.Nightmare, false, 20f)]
    [InlineData(StaticIndexOfZerovazav.Adult, true, 40f)]
    public void After_a_catch_or_a_revive_no_clown_comes_for_the_modes_pause_and_then_one_wakes_far_from_the_player(int mode, bool revive, float grace)
    {
        Begin(mode);
        TickSeconds(60.2f);
        var first = Spawner.tempClown!;
        Assert.True(first.ActiveInHierarchy);

        // Caught where the player stands, as the clown's tree catches.
        player.OnDie();
        Host.Tick();
        if (revive)
        {
            TickSeconds(Player.DeathScreens.ToOffer + 0.5f);
            Assert.True(Host.PressButton("WatchVideoButton"));
            TickSeconds(((LocalCardAds)AdsManager.instance.Provider).RewardedSeconds + 0.2f);
            Assert.Equal(3, player.playerLives);
        }
        var back = UntilPutBack();
        Assert.False(first.Alive());
        Assert.Equal(0, ActiveClowns());

        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, NorthCorridor);
        TickUntil(back + grace - 0.2);
        Assert.Equal(0, ActiveClowns());
        TickUntil(back + grace + 0.1);
        Assert.Equal(1, ActiveClowns());
        AssertWokeFarAndUnseen();
    }

    [Fact]
    public void The_first_clown_also_wakes_far_from_where_the_player_then_is()
    {
        Begin(StaticIndexOfZerovazav.Adult);
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, NorthCorridor);
        TickUntil(59.8);
        Assert.Equal(0, ActiveClowns());
        TickSeconds(0.3f);
        Assert.Equal(1, ActiveClowns());
        AssertWokeFarAndUnseen();
    }
}
