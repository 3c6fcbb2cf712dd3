namespace Greasepaint.Engine.Audio;

/// <summary>A named group whose volume scales every source routed to it (music, effects).</summary>
public sealed class AudioMixerGroup(string name)
{
    private float volume = 1f;

    public string Name { get; } = name;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioMath.Clamp01(value);
    }

    public override string ToString() => Name;
}
