/*
 * Drives hiding places end to end. A body entering a trigger volume sets that HidingObject's own
 * hide flag and the shared hideable flag, the HUD swaps its buttons on the shared flag, and the
 * player state switches camera, torch and layer. Build loads the scene with the player out of
 * reach, MovePlayerTo then carries it in or out and runs frames, and the asserts read what
 * followed. hideable and GameController.playerState are static, so the tests share them, and the
 * last test covers a flag left set before a load.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

/// <summary>Hiding places with real trigger volumes, the HUD's hide button and the player's reactions.</summary>
public sealed class HidingTests : GameTestBase
{
    private HudScene hud = null!;
    private Camera playerCamera = null!;
    private Light flashLight = null!;
    /// <summary>
    /// Filled by Build in the order of its arguments, so places[i] is the volume centred on
    /// placeX[i].
    /// </summary>
    private readonly List<HidingObject> places = new();

    private GameObject Player => hud.Interact.GameObject;

    /// <summary>The player far away; hiding places as 2 x 2 x 2 volumes centred on the given x positions.</summary>
    private void Build(params float[] placeX)
    {
        LoadScene(_ =>
        {
            hud = HudScene.Build();
            var player = hud.Interact.GameObject;
            player.Tag = "Player";
            // A volume reaches 1 unit to either side of its centre, so x = 20 is outside those at
            // 0 and 1.5 and the later move in counts as a real entry.
            player.Transform.Position = new Vector3(20, 0, 0);
            var capsule = player.AddComponent<CharacterController>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            // A centre at half the height puts the capsule's feet at the object's position: it
            // spans y 0 to 1.8, within the volumes' 0 to 2.
            capsule.Center = new Vector3(0, 0.9f, 0);
            playerCamera = new GameObject("Camera", player.Transform).AddComponent<Camera>();
            flashLight = new GameObject("Flashlight", player.Transform).AddComponent<Light>();
            player.AddComponent<PlayerHide>();
            player.AddComponent<PlayerSettingLayer>();
            foreach (var x in placeX)
            {
                var place = new GameObject("Wardrobe" + x);
                place.Transform.Position = new Vector3(x, 1, 0);
                var volume = place.AddComponent<BoxCollider>();
                volume.Size = new Vector3(2, 2, 2);
                volume.IsTrigger = true;
                var hiding = place.AddComponent<HidingObject>();
                // A bare object without a Camera is enough, as the tests only read whether the
                // place has activated it.
                hiding.hideCamera = new GameObject("HideCamera", place.Transform);
                places.Add(hiding);
            }
        });
        Tick();
    }

    /// <summary>
    /// Sets the position outright instead of walking, so nothing between the two points is touched.
    /// The two frames let the trigger's enter or exit be noticed before the caller asserts.
    /// </summary>
    private void MovePlayerTo(float x)
    {
        Player.Transform.Position = new Vector3(x, 0, 0);
        Tick(2);
    }

    /// <summary>
    /// Camera, torch and layer have to change together. With own false both components are off and
    /// the player is on NothingLayer, so a half-finished switch fails one of the three.
    /// </summary>
    private void AssertPlayerSees(bool own)
    {
        Assert.Equal(own, playerCamera.Enabled);
        Assert.Equal(own, flashLight.Enabled);
        Assert.Equal(own ? PlayerSettingLayer.TargetLayer : PlayerSettingLayer.NothingLayer, Player.Layer);
    }

    [Fact]
    public void Entering_hiding_and_leaving_again_runs_the_whole_cycle()
    {
        Build(0f);
        var place = places[0];
        Assert.False(place.hideCamera!.ActiveSelf);
        AssertPlayerSees(own: true);

        MovePlayerTo(0f);
        Assert.True(HidingObject.hideable.Value);
        Assert.True(place.hide);
        Assert.True(hud.Hud.hideButton!.GameObject.ActiveSelf);
        Assert.False(hud.Hud.inventoryButton!.GameObject.ActiveSelf);

        // No frame runs between the click and the asserts after it, so state, hide camera and
        // player view must all change within the click itself.
        hud.Hud.hideButton.Click();
        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);
        Assert.True(place.hideCamera.ActiveSelf);
        AssertPlayerSees(own: false);

        hud.Hud.hideButton.Click();
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);
        Assert.False(place.hideCamera.ActiveSelf);
        AssertPlayerSees(own: true);

        MovePlayerTo(20f);
        Assert.False(HidingObject.hideable.Value);
        Assert.False(place.hide);
        Assert.False(hud.Hud.hideButton.GameObject.ActiveSelf);
        Assert.True(hud.Hud.inventoryButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Overlapping_places_both_take_the_view_and_leaving_one_clears_the_shared_flag()
    {
        // The volumes span x -1 to 1 and 0.5 to 2.5, so a player at 0.75 is inside both.
        Build(0f, 1.5f);
        MovePlayerTo(0.75f);
        Assert.True(places[0].hide && places[1].hide);

        // Writing the state directly leaves the button out of it. Each place decides by its own
        // hide flag, and as both are set, both cameras come on.
        GameController.playerState.Value = PlayerState.Hiding;
        Assert.True(places[0].hideCamera!.ActiveSelf);
        Assert.True(places[1].hideCamera!.ActiveSelf);
        GameController.playerState.Value = PlayerState.Normal;

        // Out of the first, still inside the second: the one shared flag is cleared all the same.
        MovePlayerTo(2f);
        // At x = 2 the capsule covers 1.7 to 2.3, past the first volume's edge at 1 and still
        // inside the second, which ends at 2.5.
        Assert.False(places[0].hide);
        Assert.True(places[1].hide);
        Assert.False(HidingObject.hideable.Value);
        Assert.False(hud.Hud.hideButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Another_body_in_the_volume_changes_nothing_and_hiding_elsewhere_only_darkens_the_view()
    {
        Build(0f);
        var stranger = new GameObject("Crate");
        stranger.Transform.Position = new Vector3(10, 1, 0);
        stranger.AddComponent<SphereCollider>().Radius = 0.3f;
        // The crate spends a frame outside first, so its next move is an entry into the volume and
        // not a start inside it.
        Tick();
        stranger.Transform.Position = new Vector3(0, 1, 0);
        Tick(2);
        Assert.False(HidingObject.hideable.Value);
        Assert.False(places[0].hide);

        // No place holds the player, so no hide camera takes over, yet the player's own camera and
        // torch still go off with the state.
        GameController.playerState.Value = PlayerState.Hiding;
        Assert.False(places[0].hideCamera!.ActiveSelf);
        AssertPlayerSees(own: false);
    }

    [Fact]
    public void Another_body_leaving_the_volume_leaves_the_player_hideable()
    {
        Build(0f);
        MovePlayerTo(0f);
        var stranger = new GameObject("Crate");
        stranger.Transform.Position = new Vector3(10, 1, 0);
        stranger.AddComponent<SphereCollider>().Radius = 0.3f;
        Tick();
        stranger.Transform.Position = new Vector3(0, 1, 0);
        Tick(2);
        // The player stays inside while the crate goes out. An exit handler that did not check
        // which body left would clear both flags here.
        stranger.Transform.Position = new Vector3(10, 1, 0);
        Tick(2);

        Assert.True(HidingObject.hideable.Value);
        Assert.True(places[0].hide);
    }

    [Fact]
    public void A_level_starts_with_the_shared_flag_cleared_whatever_the_last_one_left()
    {
        // Set before the load so that the flag is stale when the level starts. The player stands
        // at x = 20, so no trigger exit could clear it instead.
        HidingObject.hideable.Value = true;
        Build(0f);

        Assert.False(HidingObject.hideable.Value);
        Assert.False(hud.Hud.hideButton!.GameObject.ActiveSelf);
    }
}
