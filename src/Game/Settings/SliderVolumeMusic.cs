using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Settings;

/// <summary>The music volume slider: a move changes the music at once; <see cref="Save"/> keeps it.</summary>
public sealed class SliderVolumeMusic : Behaviour
{
    public Slider? slider;
    public string music = "Music";

    protected override void OnStart()
    {
        slider = GetComponent<Slider>();
        VolumeSlider.Start(slider, music, SoundManager.Player.MusicVolume, SoundManager.SetMusicVolume);
    }

    protected override void OnDestroy()
    {
        if (slider is not null) slider.OnValueChanged -= SoundManager.SetMusicVolume;
    }

    public void Save()
    {
        if (slider is not null) Stores.Preferences.SetFloat(music, slider.Value);
    }
}
