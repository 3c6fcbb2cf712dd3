using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Flow;

/// <summary>
/// Starts a story dialog once per saved game: the level fades to black, the dialog scene is added on top and
/// the HUD is taken away. The dialog counts as played when it ends (its last line, or Skip), so a game closed
/// in the middle of it plays it again; a second start while the first one runs does nothing.
/// </summary>
public sealed class DialogTrigger : Behaviour
{
    public CanvasGroup? parentCanvasGroup;
    public string nameSceneDialog = "";
    public string guid = Persistence.SaveKeys.NewGuid();

    private bool starting;

    /// <summary>The trigger whose dialog is playing now, told when the dialog ends.</summary>
    public static DialogTrigger? Playing
    {
        get => DialogTriggerState.Current.Playing;
    }

    /// <summary>
    /// A story dialog holds the screen: from the level's fade to black, through its lines and its closing fade, until
    /// its scene has gone or the next scene has replaced everything. The player cannot act meanwhile.
    /// </summary>
    public static bool DialogOnScreen => Playing.Alive() || GameObject.FindObjectOfType<CanvasDialog>() is not null;

    protected override void OnStart()
    {
        if (parentCanvasGroup is null && GameObject.FindObjectOfType<MainGameCanvasParent>(true) is { } hud)
            parentCanvasGroup = hud.GetComponent<CanvasGroup>();
    }

    public void StartDialog()
    {
        if (starting || Stores.Save.KeyExists(guid)) return;
        var fade = GameObject.FindObjectOfType<CanvasLoading>(true);
        if (fade is null) return;
        starting = true;
        Runtime.State<DialogTriggerState>().Playing = this;
        fade.TransitionIn(OnScreenBlack);
    }

    public void LoadDialogScene() => Runtime.Scenes.LoadSceneAsync(nameSceneDialog, LoadMode.Additive);

    /// <summary>Takes the HUD away while the dialog plays.</summary>
    public void DisableGameCanvas() => HudVisibility.Hide(parentCanvasGroup);

    private void OnScreenBlack()
    {
        LoadDialogScene();
        DisableGameCanvas();
    }

    /// <summary>The dialog has ended: it is recorded as played in this saved game.</summary>
    public void MarkPlayed()
    {
        Stores.Save.Save(guid, 1);
        var state = Runtime.State<DialogTriggerState>();
        if (state.Playing == this) state.Playing = null;
    }
}

/// <summary>The run's dialog in progress.</summary>
internal sealed class DialogTriggerState
{
    public DialogTrigger? Playing;

    // The static Playing has no object of its own to ask: it reads the runtime running this flow.
#pragma warning disable RS0030
    public static DialogTriggerState Current => EngineRuntime.Current.State<DialogTriggerState>();
#pragma warning restore RS0030
}
