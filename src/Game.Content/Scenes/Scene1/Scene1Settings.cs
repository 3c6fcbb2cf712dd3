using Greasepaint.Content.Settings;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The house's settings: the graphics presets of its configuration, the stored language, and the settings panel
/// that the HUD's settings button and the pause screen open.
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

        // The HUD's settings button pauses the game; the panel shows with it.
        var hud = GameObject.FindObjectOfType<UIManager>(true);
        hud?.settingButton?.OnClick.AddListener(() => panel.ActivateCanvasSetting(true));
    }
}
