using Greasepaint.Content.Settings;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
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
    /// <summary>
    /// Builds the settings for the level's controller, player and HUD; a scene that passes none of them has them
    /// looked up in what it built so far.
    /// </summary>
    public static void Build(GameController? controller = null, GameObject? player = null, UIManager? hud = null)
    {
        var config = controller?.GetComponent<GameConfig>() ?? GameObject.FindObjectOfType<GameConfig>(true);
        if (config is not null)
        {
            config.graphicParams = GraphicPresets.Create();
            config.GameObject.AddComponent<Example>();
        }
        var panel = SettingsPanel.Build(inLevel: true);
        if (controller is not null) panel.gameController = controller;
        if (player?.GetComponent<FirstPersonController>() is { } walker && panel.GetComponentInChildren<SliderMouseLookSensitve>(true) is { } look)
            look.look = walker;

        // The HUD's settings button pauses the game; the panel shows with it.
        hud ??= GameObject.FindObjectOfType<UIManager>(true);
        hud?.settingButton?.OnClick.AddListener(() => panel.ActivateCanvasSetting(true));
    }
}
