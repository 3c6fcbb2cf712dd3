using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Core;

/// <summary>Keeps the game mode with the saved game: a new game records it, a continued one restores it.</summary>
public sealed class ModeSettingEnviroment : Behaviour
{
    public string guid = SaveKeys.NewGuid();

    /// <summary>The controller whose fog and light follow a restored mode.</summary>
    public GameController? gameController;

    protected override void OnCreate()
    {
        var save = Stores.Save;
        // A new game's file may already hold the scene its loading screen recorded: the mode is recorded
        // whenever the saved game has none yet, not only when there is no file.
        if (!save.KeyExists(guid))
        {
            save.Save(guid, StaticIndexOfZerovazav.modeGame);
            return;
        }
        if (!save.TryLoad<int>(guid, out var mode) || mode == StaticIndexOfZerovazav.modeGame) return;
        StaticIndexOfZerovazav.modeGame = mode;
        // The level's fog and light were set for the menu's mode before the saved one came back.
        // Set by the level's builder; a scene built without setting it finds the game controller in the scene.
        var controller = gameController.Alive() && gameController.GameObject.ActiveInHierarchy
            ? gameController
            : GameObject.FindObjectOfType<GameController>();
        if (controller.Alive() && Runtime.Scenes.ActiveSceneName == GameController.MainLevelScene) controller.SettingMode();
    }
}
