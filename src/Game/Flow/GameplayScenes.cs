namespace Greasepaint.Game.Flow;

/// <summary>The scenes a continued game may resume in: a saved scene name is only ever one of these.</summary>
public static class GameplayScenes
{
    public const string MainLevel = "scene1";
    public const string Basement = "Basement";

    public static bool IsGameplay(string sceneName) => sceneName == MainLevel || sceneName == Basement;
}
