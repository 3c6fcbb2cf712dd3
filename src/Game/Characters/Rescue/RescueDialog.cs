using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Flow;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>
/// Starts the dialog that follows a rescue, once per saved game: the level fades to black and the dialog scene
/// is added on top of it. A dialog scene that is not in the build is logged and skipped.
/// </summary>
public sealed class RescueDialog : Behaviour
{
    public string nameSceneDialog = "";
    public string guid = Persistence.SaveKeys.NewGuid();

    private bool starting;

    public void StartDialog()
    {
        if (starting || Stores.Save.KeyExists(guid)) return;
        if (!Runtime.Scenes.IsRegistered(nameSceneDialog))
        {
            Log.Warning($"{Name}: the dialog scene '{nameSceneDialog}' is not in the build; the dialog is skipped");
            return;
        }
        starting = true;
        var fade = GameObject.FindObjectOfType<CanvasLoading>(true);
        if (fade is null) LoadDialogScene();
        else fade.TransitionIn(LoadDialogScene);
    }

    public void LoadDialogScene()
    {
        Runtime.Scenes.LoadSceneAsync(nameSceneDialog, LoadMode.Additive);
        Stores.Save.Save(guid, 1);
    }
}
