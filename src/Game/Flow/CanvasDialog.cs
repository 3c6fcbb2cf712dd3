using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Tweening;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Engine.Localization;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Flow;

/// <summary>
/// Plays a dialog line by line with the speaker's portrait, between an opening and a closing fade. At the end
/// it either gives the level back (the dialog scene goes, the HUD returns, the level fades in) or loads the
/// next scene in place of everything. The dialog ends once, however often Skip or Next is pressed during the
/// closing fade; a line whose speaker has no portrait keeps the portrait already shown.
/// </summary>
public sealed class CanvasDialog : Behaviour
{
    public const float FadeSeconds = 3f;
    public const float SingleSceneDelaySeconds = 3.5f;

    public DialogData? dialogData;
    public AvartarData? avartarData;
    public Image? avatar;
    public TextLabel? textDialog;
    public Button? nextBtn;
    public Button? SkipButton;
    public Image? transition;
    public string nameSceneUnload = "";
    public string sceneToLoad = "";
    public bool isSingleScene;

    /// <summary>The gameplay level the next scene leads to (itself, or the level its loading screen loads); empty for none.</summary>
    public string levelLeadsTo = "";
    public int tempCount;
    public string[] sentences = [];

    /// <summary>A line is broken at spaces into rows of at most this many characters; 0 leaves it whole.</summary>
    public int lineColumns;

    private bool ending;

    public bool IsEnding => ending;

    protected override void OnStart()
    {
        nextBtn?.OnClick.AddListener(NextSentence);
        SkipButton?.OnClick.AddListener(EndDialog);
        OpenDialog();
        NextSentence();
        if (transition.Alive()) transition.Color = Color.Black;
    }

    public void OpenDialog()
    {
        if (transition.Alive()) Tweens.Fade(transition, 0f, FadeSeconds);
    }

    public string GetDataDialog() => dialogData is null ? "" : Strings.Get(dialogData.localizationKey);

    public void NextSentence()
    {
        if (ending) return;
        sentences = GetDataDialog().Split('\n');
        if (tempCount >= sentences.Length)
        {
            if (nextBtn.Alive()) nextBtn.Enabled = false;
            EndDialog();
            return;
        }
        var line = TextWrap.Wrap(sentences[tempCount].TrimEnd('\r'), lineColumns);
        if (textDialog.Alive()) textDialog.Text = TextDirection.ShapeText(Strings.CurrentLanguage, line);
        ShowPortrait(tempCount);
        tempCount++;
    }

    public void EndDialog()
    {
        if (ending) return;
        ending = true;
        var trigger = DialogTrigger.Playing;
        if (trigger.Alive())
        {
            // Played, the dialog leads on to its level: a game stopped before that level has started continues
            // there, not in the level the dialog began in, where nothing would lead on any more.
            using var together = Stores.Save.Together();
            trigger.MarkPlayed();
            var level = levelLeadsTo.Length > 0 ? levelLeadsTo : sceneToLoad;
            if (isSingleScene && GameplayScenes.IsGameplay(level)) Stores.Save.Save(Persistence.SaveKeys.SceneName, level);
        }
        if (!transition.Alive())
        {
            AfterClosingFade();
            return;
        }
        Tweens.Fade(transition, 1f, FadeSeconds).OnComplete(AfterClosingFade);
    }

    public void LoadSceneAfterTransition() => Runtime.Scenes.LoadScene(sceneToLoad);

    private void AfterClosingFade()
    {
        if (isSingleScene)
        {
            Invoke(LoadSceneAfterTransition, SingleSceneDelaySeconds);
            return;
        }
        var scenes = Runtime.Scenes;
        var hud = GameObject.FindObjectOfType<MainGameCanvasParent>(true);
        HudVisibility.Show(hud?.GetComponent<CanvasGroup>());
        GameObject.FindObjectOfType<CanvasLoading>(true)?.TransitionOut();
        // Last: the unload destroys this object with its scene.
        if (scenes.GetSceneByName(nameSceneUnload) is not null) scenes.UnloadScene(nameSceneUnload);
    }

    private void ShowPortrait(int line)
    {
        if (!avatar.Alive() || dialogData is null || avartarData is null) return;
        if (line >= dialogData.sentences.Count) return;
        var speaker = dialogData.sentences[line].Character;
        if (speaker < 0 || speaker >= avartarData.itemImages.Count) return;
        avatar.Picture = avartarData.itemImages[speaker];
    }
}
