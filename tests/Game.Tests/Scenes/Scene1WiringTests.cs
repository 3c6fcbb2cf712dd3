using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The level's player, HUD and death screens are given to each other by the builder: controls and an overlay left
/// over from an earlier scene (kept across loads, so made before the level's own) are not taken for the level's.
/// </summary>
public sealed class Scene1WiringTests : Scene1TestBase
{
    [Fact]
    public void Leftover_controls_and_overlay_from_an_earlier_scene_are_not_the_levels()
    {
        // Made before the level, they come first in a search of the scene.
        var leftover = new GameObject("LeftoverScreen");
        var leftoverStick = leftover.AddComponent<OnScreenJoystick>();
        var leftoverTouch = leftover.AddComponent<FixedTouchField>();
        var leftoverBlood = leftover.AddComponent<ListBloodImage>();
        GameObject.DontDestroyOnLoad(leftover);

        LoadLevel();
        var player = GameObject.FindWithTag("Player")!;
        var hud = GameObject.Find("CanvasInGame")!;
        var stick = hud.GetComponentInChildren<OnScreenJoystick>(true)!;
        var touch = hud.GetComponentInChildren<FixedTouchField>(true)!;
        Assert.NotSame(leftoverStick, stick);

        var hands = player.GetComponent<JoyStickHelper>()!;
        Assert.Same(stick, hands.variableJoystick);
        Assert.Same(touch, hands.FixedTouchField);
        Assert.Same(stick, player.GetComponent<DesktopControls>()!.joystick);
        var controller = GameObject.Find("GameSystems")!.GetComponent<GameController>()!;
        Assert.Same(stick, controller.variableJoystick);
        Assert.Same(touch, controller.touchField);
        Assert.Same(hud.GetComponent<UIManager>(), player.GetComponent<PlayerInteract>()!.UIManager);

        // A catch plays the level's blood, not the leftover's.
        var blood = GameObject.Find("CanvasBlood")!.GetComponent<ListBloodImage>()!;
        player.GetComponent<PlayerDie>()!.OnDie();
        Host.TickSeconds(1f);
        Assert.True(blood.bloodList[0].GameObject.ActiveInHierarchy);
        Host.TickSeconds(3.5f);
        Assert.True(blood.IsOffering);
        Assert.False(leftoverBlood.IsOffering);
    }
}
