namespace Greasepaint.Game.Effects.Captions;

/// <summary>One caption on screen: which sound, from where, when it was last heard, and whether its text needs making again.</summary>
internal struct CaptionLine
{
    public string? Key;
    public CaptionBearing Bearing;
    public bool Near;
    public float LastHeard;

    /// <summary>The loudest hearing of this frame so far, so the nearest of several sources of one kind wins.</summary>
    public float Loudness;
    public int Frame;

    public bool Dirty;

    public readonly bool Free => Key is null;
}
