using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Player;

public sealed class UIManagerTests : GameTestBase
{
    private sealed class Counter : Behaviour, IInteractable
    {
        public int Calls;

        public void Interact() => Calls++;
    }

    private readonly HudScene hud;

    public UIManagerTests()
    {
        HudScene? built = null;
        LoadScene(_ => built = HudScene.Build());
        hud = built!;
        Tick();
    }

    [Fact]
    public void At_a_hiding_place_only_the_hide_button_is_offered()
    {
        Assert.False(hud.Hud.hideButton!.GameObject.ActiveSelf);
        Assert.True(hud.Hud.inventoryButton!.GameObject.ActiveSelf);

        HidingObject.hideable.Value = true;
        Assert.True(hud.Hud.hideButton.GameObject.ActiveSelf);
        Assert.False(hud.Hud.inventoryButton.GameObject.ActiveSelf);

        HidingObject.hideable.Value = false;
        Assert.False(hud.Hud.hideButton.GameObject.ActiveSelf);
        Assert.True(hud.Hud.inventoryButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_interact_button_calls_the_targets_interaction()
    {
        var target = new GameObject("Target");
        var counter = target.AddComponent<Counter>();
        hud.Interact.interactObject.Value = target;

        Assert.True(hud.Hud.interactButton!.Click());
        Assert.Equal(1, counter.Calls);

        hud.Interact.interactObject.Value = new GameObject("Not usable");
        hud.Hud.interactButton.Click();
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void The_hide_button_and_its_shortcut_switch_the_player_state()
    {
        new GameObject("Keys").AddComponent<DesktopShortcuts>();
        Tick();
        HidingObject.hideable.Value = true;

        hud.Hud.hideButton!.Click();
        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);

        Host.TapKey(Greasepaint.Engine.Input.Key.H);
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);

        // Away from a hiding place the hide button is hidden, and so the shortcut does nothing.
        HidingObject.hideable.Value = false;
        Host.TapKey(Greasepaint.Engine.Input.Key.H);
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);
    }
}
