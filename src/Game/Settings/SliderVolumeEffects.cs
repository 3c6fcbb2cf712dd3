using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Settings;

/// <summary>The sound effects volume slider, the same as the music's under its own key.</summary>
public sealed class SliderVolumeEffects : Behaviour
{
    public Slider? slider;
    public string effects = "Effects";

    protected override void OnStart()
    {
        slider = GetComponent<Slider>();
        VolumeSlider.Start(slider, effects, SoundManager.Player.EffectsVolume, SoundManager.SetEffectsVolume);
    }

    protected override void OnDestroy()
    {
        if (slider is not null) slider.OnValueChanged -= SoundManager.SetEffectsVolume;
    }

    public void Save()
    {
        if (slider is not null) Stores.Preferences.SetFloat(effects, slider.Value);
    }
}
