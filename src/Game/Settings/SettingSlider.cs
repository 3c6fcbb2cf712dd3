using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Settings;

/// <summary>The comfort settings set with a slider.</summary>
public enum ComfortAmount
{
    FieldOfView,
    PadLook,
    Gamma,
}

/// <summary>
/// A slider over one comfort amount: a move shows at once (the view widens, the 3D view brightens), and
/// <see cref="Save"/> keeps the value, as the other sliders of the settings do when their panel closes.
/// </summary>
public sealed class SettingSlider : Behaviour
{
    public ComfortAmount amount;
    public Slider? slider;

    /// <summary>Shows the value (whole degrees, or a factor with two decimals).</summary>
    public TextLabel? valueText;

    private float shownValue = float.NaN;

    protected override void OnStart()
    {
        slider ??= GetComponent<Slider>();
        if (slider is null) return;
        slider.MinValue = amount switch
        {
            ComfortAmount.FieldOfView => ComfortSettings.MinFieldOfView,
            ComfortAmount.PadLook => ComfortSettings.MinPadLook,
            _ => ComfortSettings.MinGammaSlider,
        };
        slider.MaxValue = amount switch
        {
            ComfortAmount.FieldOfView => ComfortSettings.MaxFieldOfView,
            ComfortAmount.PadLook => ComfortSettings.MaxPadLook,
            _ => ComfortSettings.MaxGammaSlider,
        };
        Reload();
        slider.OnValueChanged += Preview;
    }

    protected override void OnEnable() => Reload();

    protected override void OnDestroy()
    {
        if (slider is not null) slider.OnValueChanged -= Preview;
    }

    /// <summary>Shows the setting's current value.</summary>
    public void Reload()
    {
        if (slider is null) return;
        var v = amount switch
        {
            ComfortAmount.FieldOfView => ComfortSettings.FieldOfView.Value,
            ComfortAmount.PadLook => ComfortSettings.PadLook.Value,
            _ => ComfortSettings.Gamma.Value,
        };
        slider.SetValueWithoutNotify(v);
        ShowValue(v);
    }

    public void Save()
    {
        if (slider is null) return;
        switch (amount)
        {
            case ComfortAmount.FieldOfView: ComfortSettings.SetFieldOfView(slider.Value); break;
            case ComfortAmount.PadLook: ComfortSettings.SetPadLook(slider.Value); break;
            default: ComfortSettings.SetGamma(slider.Value); break;
        }
    }

    private void Preview(float v)
    {
        switch (amount)
        {
            case ComfortAmount.FieldOfView: ComfortSettings.FieldOfView.Value = v; break;
            case ComfortAmount.PadLook: ComfortSettings.PadLook.Value = v; break;
            default:
                ComfortSettings.Gamma.Value = v;
                RenderSettings.Gamma = v;
                break;
        }
        ShowValue(v);
    }

    private void ShowValue(float v)
    {
        if (valueText is null) return;
        var rounded = amount == ComfortAmount.FieldOfView ? MathF.Round(v) : MathF.Round(v * 100f) / 100f;
        // Formatting only when the shown figure changes, not every frame of a drag.
        if (rounded == shownValue) return;
        shownValue = rounded;
        valueText.Text = amount == ComfortAmount.FieldOfView
            ? rounded.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "°"
            : rounded.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
