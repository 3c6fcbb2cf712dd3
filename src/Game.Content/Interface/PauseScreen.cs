using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The pause screen of a scene, drawn like the HUD: a dimmed view, a dark panel with the title and four buttons
/// (Resume, Settings, Quit to menu, Quit to desktop). Also the fullscreen shortcut, which every scene has.
/// </summary>
public static class PauseScreen
{
    public const int SortOrder = 50;

    private static readonly Vector2 ButtonSize = new(520, 104);
    private static Texture Panel => HudPictures.PausePanel;

    public static PauseMenu Build()
    {
        var root = UiKit.Canvas("CanvasPause", SortOrder);
        var menu = root.AddComponent<PauseMenu>();
        root.AddComponent<FullscreenShortcut>();
        root.AddComponent<Game.Settings.ComfortStartup>();
        menu.canvas = root.GetComponent<Canvas>();
        // Its banner lies at the bottom centre, between the HUD's joystick and its buttons, under the panel.
        root.AddComponent<Game.Services.BannerHandler>().bannerBottomCentre = true;

        // The dimmed view catches the pointer, so nothing under the screen is clicked while it is up.
        UiKit.Picture(UiKit.Fill(root, "Dim").GameObject, new Color(0, 0, 0, 0.6f));

        var box = UiKit.Place(root, "Panel", UiKit.Centre, Vector2.Zero, new Vector2(640, 720));
        UiKit.Picture(box.GameObject, Color.White).Picture = Panel;
        var title = UiKit.Place(box.GameObject, "Title", UiKit.TopCentre, new Vector2(0, -80), new Vector2(560, 90));
        UiKit.LocalizedLabel(title.GameObject, "Label", "Paused", 64f).Color = HudPictures.PanelEdge.WithAlpha(1f);

        menu.resumeButton = Item(box.GameObject, "ResumeButton", "Resume", 0, Game.Player.PlayerActions.Pause);
        menu.settingsButton = Item(box.GameObject, "SettingsButton", "Settings", 1, null);
        menu.quitToMenuButton = Item(box.GameObject, "QuitToMenuButton", "Quit to menu", 2, null);
        menu.quitToDesktopButton = Item(box.GameObject, "QuitToDesktopButton", "Quit to desktop", 3, null);
        return menu;
    }

    private static Button Item(GameObject box, string name, string key, int row, string? action)
    {
        var button = UiKit.Button(box, name, UiKit.TopCentre, new Vector2(0, -200 - row * 128), ButtonSize, key);
        button.GameObject.AddComponent<ButtonSound>();
        if (action is null) return button;
        var corner = UiKit.Place(button.GameObject, "Key", new Vector2(0, 1), new Vector2(44, -26), new Vector2(70, 36));
        var label = UiKit.PlainLabel(corner.GameObject, "Text", 22f);
        // The key or gamepad button of the action, as the player plays now.
        label.GameObject.AddComponent<Game.Settings.ActionPrompt>().action = action;
        label.Color = UiKit.TextTint.WithAlpha(0.55f);
        return button;
    }
}
