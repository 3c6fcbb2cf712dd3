using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Flow;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Records the gameplay scene the player is in, for Continue: as soon as it starts (a game stopped outright in it,
/// with no pause or quit to save on, continues there), and again when the game is paused or closed.
/// </summary>
public sealed class SaveSceneName : Behaviour
{
    public string sceneName = "";

    protected override void OnStart()
    {
        sceneName = Runtime.Scenes.ActiveSceneName;
        Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void Save()
    {
        // Only a scene a continued game can resume in is recorded: a menu, dialog or loading scene never is.
        if (GameplayScenes.IsGameplay(sceneName)) Stores.Save.Save(SaveKeys.SceneName, sceneName);
    }
}
