using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Core;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What the comfort screens' viewpoints do, each through the pause screen and the settings: listen-for-key
/// [action] leaves the controls page listening for a new key of an action; offer-conflicting-key [action, key]
/// offers it a key another action holds, so the page asks about the conflict; open-comfort-page; open-calibration
/// (the brightness screen).
/// </summary>
public static class Scene1ComfortViewpoints
{
    public static readonly ViewpointAction[] Actions =
    [
        new("listen-for-key", a =>
        {
            a.Expect(1);
            var slot = Slot(a, 0);
            return () => Controls()?.Listen(slot);
        }),
        new("offer-conflicting-key", a =>
        {
            a.Expect(2);
            var slot = Slot(a, 0);
            var key = Enum.TryParse<Key>(a.Text(1), out var k) ? k : throw a.Fault(1, $"'{a.Text(1)}' is not a key");
            return () =>
            {
                var page = Controls();
                page?.Listen(slot);
                page?.Rebinder?.Offer(InputBinding.Of(key));
            };
        }),
        new("open-comfort-page", a =>
        {
            a.Expect(0);
            return () =>
            {
                OpenSettings();
                GameObject.Find("ComfortButton")?.GetComponent<Engine.UI.Button>()?.OnClick.Invoke();
            };
        }),
        new("open-calibration", a =>
        {
            a.Expect(0);
            return () =>
            {
                OpenSettings();
                GameObject.FindObjectOfType<BrightnessCalibration>()?.Open();
            };
        }),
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

    /// <summary>The keyboard slot of the action the argument names.</summary>
    private static ControlSlot Slot(ViewpointArgs a, int i)
    {
        var action = a.Text(i);
        foreach (var s in ControlRows.Slots)
            if (s.Action == action && !s.Gamepad) return s;
        throw a.Fault(i, $"'{action}' has no keyboard slot");
    }
}
