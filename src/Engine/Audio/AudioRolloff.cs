namespace Greasepaint.Engine.Audio;

/// <summary>How a positional source fades between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Falls like 1/distance, shifted so it reaches silence at the maximum distance.</summary>
    Inverse,

    /// <summary>Falls in a straight line from full at the minimum distance to silence at the maximum.</summary>
    Linear,
}
