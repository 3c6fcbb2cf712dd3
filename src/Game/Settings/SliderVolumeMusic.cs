using Greasepaint.Game.Core;

namespace Greasepaint.Game.Settings;

/// <summary>The music volume slider: a move changes the music at once; <see cref="StoredSlider.Save"/> keeps it.</summary>
public sealed class SliderVolumeMusic : StoredSlider
{
    public string music = "Music";

    protected override string Key => music;

    protected override float Current => SoundManager.Player.MusicVolume;

    protected override void Apply(float value) => SoundManager.SetMusicVolume(value);
}
