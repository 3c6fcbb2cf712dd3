using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Settings;

/// <summary>The start of a volume slider: the stored value (or the current one, stored) applied and shown, then followed.</summary>
internal static class VolumeSlider
{
    public static void Start(Slider? slider, string key, float current, Action<float> apply)
    {
        var prefs = Stores.Preferences;
        float value;
        if (prefs.HasKey(key)) value = prefs.GetFloat(key);
        else
        {
            value = current;
            prefs.SetFloat(key, value);
        }
        apply(value);
        if (slider is null) return;
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged += apply;
    }
}
