namespace Greasepaint.Engine.UI;

/// <summary>What a draw item is.</summary>
public enum UiDrawKind
{
    /// <summary>An <see cref="Image"/>: a rectangle, with a picture when it has one, filled by its fill settings.</summary>
    Image,

    /// <summary>A <see cref="TextLabel"/>.</summary>
    Text,
}
