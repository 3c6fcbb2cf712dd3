using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Settings;

/// <summary>The look sensitivity slider: a move changes the look at once; <see cref="Save"/> keeps it.</summary>
public sealed class SliderMouseLookSensitve : Behaviour
{
    /// <summary>The look's sensitivity before anything was stored.</summary>
    public const float DefaultSensitivity = 0.2f;

    public Slider? slider;
    public string Sensitive = "Sensitive";

    private FirstPersonController? look;

    protected override void OnStart()
    {
        slider = GetComponent<Slider>();
        look = GameObject.FindObjectOfType<FirstPersonController>(true);
        var prefs = Stores.Preferences;
        if (prefs.HasKey(Sensitive))
        {
            var stored = prefs.GetFloat(Sensitive);
            Apply(stored);
            slider?.SetValueWithoutNotify(stored);
        }
        else
        {
            var current = look.Alive() ? look.LookSensitivity : DefaultSensitivity;
            prefs.SetFloat(Sensitive, current);
            slider?.SetValueWithoutNotify(current);
            Save();
        }
        if (slider is not null) slider.OnValueChanged += Apply;
    }

    protected override void OnDestroy()
    {
        if (slider is not null) slider.OnValueChanged -= Apply;
    }

    public void Save()
    {
        if (slider is not null) Stores.Preferences.SetFloat(Sensitive, slider.Value);
    }

    private void Apply(float value)
    {
        if (look.Alive()) look.LookSensitivity = value;
    }
}
