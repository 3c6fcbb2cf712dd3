using Greasepaint.Game.Core;

namespace Greasepaint.Game.Settings;

/// <summary>The sound effects volume slider, the same as the music's under its own key.</summary>
public sealed class SliderVolumeEffects : StoredSlider
{
    public string effects = "Effects";

    protected override string Key => effects;

    protected override float Current => SoundManager.Player.EffectsVolume;

    protected override void Apply(float value) => SoundManager.SetEffectsVolume(value);
}
