using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Guidance;

/// <summary>One hint of a level: the item it is about, its question and answer, and the tutorial step it also is.</summary>
public sealed class Hint
{
    public Texture? itemIcon;

    /// <summary>Localisation key of the question.</summary>
    public string keyContentQ = "";

    /// <summary>Localisation key of the answer.</summary>
    public string keyContentA = "";

    /// <summary>Localisation key of the tutorial text.</summary>
    public string guideContentKey = "";

    /// <summary>The inventory item the hint reveals and that completes the tutorial step.</summary>
    public int IDitem = -1;

    /// <summary>A picture shown with the answer; none keeps the entry's own.</summary>
    public Texture? imageContents;
}
