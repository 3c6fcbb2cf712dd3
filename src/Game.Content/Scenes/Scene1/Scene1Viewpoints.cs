using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Where to look at the main level from: each room, the drawer opened, the wardrobe and the bed hidden in, the
/// locked bedroom door tried, and (with the other floors, the comforts and the creatures) what their files list. The actions press the HUD's own buttons, as the player would.
/// </summary>
public static class Scene1Viewpoints
{
    private const float Feet = 0.05f;

    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("hall", new Vector3(0f, Feet, -0.9f), new Vector3(0f, 1.3f, -6f)),
        new("corridor", new Vector3(0f, Feet, -6.6f), new Vector3(0f, 1.2f, -15f)),
        new("kitchen", new Vector3(-1.7f, Feet, -8.2f), new Vector3(-5f, 0.8f, -12.4f)),
        new("bedroom", new Vector3(1.7f, Feet, -7.8f), new Vector3(5.2f, 0.9f, -11.4f)),
        new("drawer-opened", InFrontOfDrawer with { Y = Feet }, Scene1Kitchen.DrawerFront,
            () => Press(h => h.interactButton, "the kitchen drawer"), 1.2f),
        new("wardrobe-hidden", new Vector3(3.8f, Feet, -11.6f), new Vector3(3.8f, 1.2f, -9f),
            () => Press(h => h.hideButton, "the wardrobe"), 0.6f),
        new("bed-hidden", new Vector3(4.4f, Feet, -9.6f), new Vector3(2f, 0.6f, -9.6f),
            () => Press(h => h.hideButton, "the bed"), 0.6f),
        new("locked-door", InFrontOfBedroomDoor with { Y = Feet }, new Vector3(CorridorHalfWidth, 1.2f, SideDoorZ),
            () => Press(h => h.interactButton, "the bedroom door"), 0.6f),
        new("fuse-box", BeforeFuseBox with { Y = Feet }, new Vector3(HallMinX, 1.5f, Scene1Power.FuseBoxZ)),
        new("living-room", new Vector3(-4.2f, Feet, -2.6f), new Vector3(-9.5f, 0.8f, -3f)),
        new("library", new Vector3(3.8f, Feet, -4.6f), new Vector3(9f, 1.2f, -4.2f)),
        new("study", new Vector3(9.8f, Feet, -4.2f), new Vector3(12.5f, 1.2f, -5.5f)),
        // A clown woken and stood halfway up the corridor, facing the player, in the torch's beam.
        new("clown-corridor", new Vector3(0f, Feet, -6.8f), new Vector3(0f, 1.45f, -10.5f),
            () => ClownPose.WakeAndStand(new Vector3(0f, 0f, -10.5f), new Vector3(0f, 0f, -6.8f)), 0.8f),
        .. Scene1UpstairsViewpoints.All,
        .. Scene1ComfortViewpoints.All,
        .. Scene1HudViewpoints.All,
        .. Scene1CreatureViewpoints.All,
        .. Scene1ScreenViewpoints.All,
    ];

    /// <summary>
    /// Presses one of the HUD's buttons as its keyboard shortcut does (the on-screen controls may be hidden while
    /// the mouse is locked); the button must be on offer there, and a warning says when it is not.
    /// </summary>
    private static void Press(Func<UIManager, Button?> which, string what)
    {
        var hud = GameObject.FindObjectOfType<UIManager>();
        var button = hud is null ? null : which(hud);
        if (button is null || !button.GameObject.ActiveInHierarchy || !button.Interactable)
        {
            Log.Warning($"Viewpoint: the HUD offers no button for {what} here.");
            return;
        }
        button.OnClick.Invoke();
    }
}
