using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Flow;

namespace Greasepaint.Game.Persistence;

/// <summary>Records the gameplay scene the player is in when the game is paused or closed, for Continue.</summary>
public sealed class SaveSceneName : Behaviour
{
    public string sceneName = "";

    protected override void OnStart() => sceneName = Runtime.Scenes.ActiveSceneName;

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
