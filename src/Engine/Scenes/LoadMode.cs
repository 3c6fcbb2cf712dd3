namespace Greasepaint.Engine.Scenes;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene; surviving objects stay.</summary>
    Single,

    /// <summary>Adds the scene beside those loaded.</summary>
    Additive,
}
