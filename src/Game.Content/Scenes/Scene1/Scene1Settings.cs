using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Settings;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The house's settings: the graphics presets of its configuration, the stored language, and the HUD's settings
/// button, which pauses the game and opens the settings panel.
/// </summary>
public static class Scene1Settings
{
    public static void Build()
    {
        var config = GameObject.FindObjectOfType<GameConfig>(true);
        if (config is not null)
        {
            config.graphicParams = GraphicPresets.Create();
            config.GameObject.AddComponent<Example>();
        }
        var panel = SettingsPanel.Build(inLevel: true);

        var hud = GameObject.FindObjectOfType<UIManager>(true);
        if (hud is null) return;
        var button = UiKit.Button(hud.GameObject, "SettingButton", UiKit.TopRight, new Vector2(-400, -110), new Vector2(220, 120), "Menu.Settings");
        button.GameObject.AddComponent<ButtonSound>();
        // The HUD pauses the game for the panel; the panel itself shows.
        button.OnClick.AddListener(() => panel.ActivateCanvasSetting(true));
        hud.settingButton = button;
    }
}
