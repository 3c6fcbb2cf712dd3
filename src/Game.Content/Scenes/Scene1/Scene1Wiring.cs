/*
 * Passes references between the level's systems, player and HUD in one run of assignments, keeping
 * no state of its own. The systems and HUD parts come ready in the two Parts arguments, while the
 * other components are looked up on the player, pause and HUD objects. A component that is absent
 * is either handed on as null or has its step skipped, so the rest still gets connected.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Hands the level's player, HUD and game controller to each other once all three are built, so no behaviour has
/// to search the scene for them when it starts.
/// </summary>
public static class Scene1Wiring
{
    public static void Connect(Scene1Systems.Parts systems, GameObject player, Scene1Hud.Parts hud)
    {
        var controller = systems.Controller;
        var view = player.GetComponent<PlayerInteract>();
        var crouch = player.GetComponent<PlayerUpDown>();

        hud.Pause.controller = controller;
        if (hud.Pause.GetComponent<Game.Settings.ComfortStartup>() is { } comfort)
            comfort.look = player.GetComponent<Engine.Player.FirstPersonController>();
        systems.Sounds.playerDie = player.GetComponent<PlayerDie>();
        controller.variableJoystick = hud.Stick;
        controller.touchField = hud.Touch;

        hud.Hud.gameController = controller;
        hud.Hud.playerInteract = view;
        hud.Crouch.player = crouch;
        // This link runs both ways, and only this side needs the check: the HUD can hold a null
        // reference, but a missing component has no field to set.
        if (view is not null) view.UIManager = hud.Hud;

        if (player.GetComponent<JoyStickHelper>() is { } hands)
        {
            hands.variableJoystick = hud.Stick;
            hands.FixedTouchField = hud.Touch;
        }
        // The keyboard controls get the same stick object as the controller and JoyStickHelper, so
        // all three share one input.
        if (player.GetComponent<DesktopControls>() is { } keys)
        {
            keys.joystick = hud.Stick;
            keys.crouchButton = hud.Crouch;
        }
        if (player.GetComponent<DesktopShortcuts>() is { } shortcuts)
        {
            shortcuts.hud = hud.Hud;
            shortcuts.slotList = hud.Slots;
        }
        if (player.GetComponent<PlayerDie>() is { } lives) lives.gameController = controller;
        if (hud.Hud.GetComponent<StaminaBar>() is { } stamina) stamina.run = player.GetComponent<PlayerRun>();
    }
}
