namespace Greasepaint.Game.Core;

/// <summary>The names the scenes are registered and loaded under.</summary>
public static class SceneNames
{
    /// <summary>The main level: the house.</summary>
    public const string MainLevel = "scene1";

    /// <summary>The first-time story scene before the main level.</summary>
    public const string Intro = "Intro";

    public const string Basement = "Basement";

    public const string CryingRoom = "CryingRoom";

    /// <summary>The developers' test room for the engine's features.</summary>
    public const string Sandbox = "Sandbox";
}
