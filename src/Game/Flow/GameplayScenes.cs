namespace Greasepaint.Game.Flow;

/// <summary>The scenes a continued game may resume in: a saved scene name is only ever one of these.</summary>
public static class GameplayScenes
{
    public const string MainLevel = Core.SceneNames.MainLevel;
    public const string Basement = Core.SceneNames.Basement;

    public static bool IsGameplay(string sceneName) => sceneName == MainLevel || sceneName == Basement;
}
