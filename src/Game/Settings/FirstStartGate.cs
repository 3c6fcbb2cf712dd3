using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The first start, before the menu: the warning about flashing lights and sudden loud sounds (with the two
/// options that tame them), then the brightness screen. Each is shown until the player has been through it once;
/// a start that ended before the brightness was set shows the brightness screen again.
/// </summary>
public sealed class FirstStartGate : Behaviour
{
    public const string WarningSeenKey = "ComfortWarningSeen";
    public const string BrightnessSetKey = "BrightnessSet";

    public Canvas? warningCanvas;
    public Button? continueButton;
    public BrightnessCalibration? calibration;

    /// <summary>The screens under the warning, hidden while it is up.</summary>
    public Canvas? menuCanvas;

    public bool WarningShown => warningCanvas.Alive() && warningCanvas.Enabled;

    protected override void OnCreate()
    {
        ComfortSettings.EnsureLoaded();
        var warn = !Stores.Preferences.HasKey(WarningSeenKey);
        if (warningCanvas.Alive()) warningCanvas.Enabled = warn;
        if (menuCanvas.Alive() && warn) menuCanvas.Enabled = false;
    }

    protected override void OnStart()
    {
        continueButton?.OnClick.AddListener(Continue);
        if (calibration is not null) calibration.Finished += OnCalibrated;
        if (!WarningShown && !Stores.Preferences.HasKey(BrightnessSetKey)) calibration?.Open();
    }

    public void Continue()
    {
        if (!WarningShown) return;
        Stores.Preferences.SetInt(WarningSeenKey, 1);
        if (warningCanvas.Alive()) warningCanvas.Enabled = false;
        if (menuCanvas.Alive()) menuCanvas.Enabled = true;
        if (!Stores.Preferences.HasKey(BrightnessSetKey)) calibration?.Open();
    }

    private void OnCalibrated() => Stores.Preferences.SetInt(BrightnessSetKey, 1);
}
