using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The comfort screens seen from the hall: the controls page listening for a new key and asking about a
/// conflict, the comfort page, and the brightness screen, each opened through the pause screen and the settings.
/// </summary>
public static class Scene1ComfortViewpoints
{
    private static readonly Vector3 Feet = new(0f, 0.05f, -0.9f);
    private static readonly Vector3 Ahead = new(0f, 1.3f, -6f);

    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("controls-listening", Feet, Ahead, () => Controls()?.Listen(Slot(PlayerActions.Interact)), 0.3f),
        new("controls-conflict", Feet, Ahead, () =>
        {
            var page = Controls();
            page?.Listen(Slot(PlayerActions.Crouch));
            page?.Rebinder?.Offer(InputBinding.Of(Key.Tab));
        }, 0.3f),
        new("comfort-page", Feet, Ahead, () =>
        {
            OpenSettings();
            GameObject.Find("ComfortButton")?.GetComponent<Engine.UI.Button>()?.OnClick.Invoke();
        }, 0.3f),
        new("calibration", Feet, Ahead, () =>
        {
            OpenSettings();
            GameObject.FindObjectOfType<BrightnessCalibration>()?.Open();
        }, 0.3f),
    ];

    private static void OpenSettings()
    {
        GameObject.FindObjectOfType<PauseMenu>()?.Open();
        SettingsPanels.Current?.OpenSettings();
    }

    private static ControlsPanel? Controls()
    {
        OpenSettings();
        var page = GameObject.FindObjectOfType<ControlsPanel>();
        page?.Open();
        return page;
    }

    private static ControlSlot Slot(string action)
    {
        foreach (var s in ControlRows.Slots)
            if (s.Action == action && !s.Gamepad) return s;
        throw new InvalidOperationException("no keyboard slot for " + action);
    }
}
