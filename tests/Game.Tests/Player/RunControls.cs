using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

/// <summary>
/// The player's own input chain added to a player built by a test: the keys' walk through the desktop controls to
/// the joystick and on to the controller, the run with its stamina, and the HUD's stamina bar.
/// </summary>
public static class RunControls
{
    /// <summary>Adds the chain inside a scene builder; the player already has its controller and crouch.</summary>
    public static (PlayerRun Run, StaminaBar Gauge) AddTo(GameObject player)
    {
        new GameObject("Joystick").AddComponent<OnScreenJoystick>();
        player.AddComponent<JoyStickHelper>();
        player.AddComponent<DesktopControls>();
        var run = player.AddComponent<PlayerRun>();
        var gauge = StaminaGauge.Build(UiKit.Canvas("CanvasInGame", 0));
        gauge.run = run;
        return (run, gauge);
    }
}
