using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Settings;

/// <summary>
/// A settings slider over a value kept in the preferences: on start the stored value (or the current one, stored)
/// is applied and shown, a move applies at once, and <see cref="Save"/> keeps it.
/// </summary>
public abstract class StoredSlider : Behaviour
{
    public Slider? slider;

    private Action<float>? apply;

    /// <summary>The preference key the value is kept under.</summary>
    protected abstract string Key { get; }

    /// <summary>The value in use before anything was stored.</summary>
    protected abstract float Current { get; }

    protected abstract void Apply(float value);

    protected override void OnStart()
    {
        slider = GetComponent<Slider>();
        var prefs = Stores.Preferences;
        float value;
        if (prefs.HasKey(Key)) value = prefs.GetFloat(Key);
        else
        {
            value = Current;
            prefs.SetFloat(Key, value);
        }
        Apply(value);
        if (slider is null) return;
        slider.SetValueWithoutNotify(value);
        apply ??= Apply;
        slider.OnValueChanged += apply;
    }

    protected override void OnDestroy()
    {
        if (slider is not null && apply is not null) slider.OnValueChanged -= apply;
    }

    public void Save()
    {
        if (slider is not null) Stores.Preferences.SetFloat(Key, slider.Value);
    }
}
