/*
 * Drives a story dialog from its trigger to its end and checks what the player sees and what is
 * saved. Each test sets the fields that describe the dialog, calls BuildLevel, starts the trigger
 * and waits for the dialog scene to open; BuildDialog reads those fields only when that scene
 * loads, so they must be set before the wait. After that the tests press buttons through Host and
 * read the dialog, the HUD, the active scene and the saved keys. The last test differs: it loads
 * the story's own dialog scenes and checks their data.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>A level with a fade panel, a HUD and a dialog trigger, and a dialog scene of three lines to add on top of it.</summary>
public sealed class DialogTests : GameTestBase
{
    private const string DialogScene = "TestDialog";
    private const string NextScene = "AfterDialog";
    /// <summary>
    /// The save key that marks this dialog as played. The tests look for it to tell a dialog that
    /// is merely showing from one that has ended.
    /// </summary>
    private const string TriggerKey = "5d0c2f3e-1b6a-4f7e-9c21-0a8b7e6d5c43";

    /// <summary>
    /// The tests compare portraits by reference, so these two instances must be the very ones
    /// handed to the dialog.
    /// </summary>
    private readonly Texture first = new(2, 2) { Name = "First" };
    private readonly Texture second = new(2, 2) { Name = "Second" };
    private DialogTrigger trigger = null!;
    private CanvasGroup hud = null!;
    /// <summary>
    /// Speaker of each line in order, as an index into the portraits: 0 shows the first, 1 the
    /// second. The list may be shorter than the three lines or name an index that has no portrait.
    /// </summary>
    private int[] speakers = [0, 1, 0];
    private bool single;
    private string next = NextScene;
    private string leadsTo = "";

    public DialogTests()
    {
        // The string table is static and shared between tests, so it is cleared here before
        // loading and again in Dispose.
        Strings.Reset();
        // Each quoted cell holds line breaks, and each break starts a new dialog line, so one key
        // yields three lines.
        Strings.Load(LocalizationTable.Parse("Key,English,Arabic\nTest.Dialog,\"One\nTwo\nThree\",\"واحد\nاثنان\nثلاثة\"\n"));
        // Registering only stores the builder. It runs when the trigger opens the scene, which is
        // why a test can still change the speakers or the next scene after this constructor.
        Host.Register(DialogScene, _ => BuildDialog());
        Host.Register(NextScene, _ => new GameObject("Next chapter"));
    }

    public override void Dispose()
    {
        Strings.Reset();
        base.Dispose();
    }

    private void BuildLevel()
    {
        LoadScene(_ =>
        {
            var fade = new GameObject("CanvasLoading");
            fade.AddComponent<Canvas>();
            var loading = fade.AddComponent<CanvasLoading>();
            var panel = new GameObject("Panel", fade.Transform);
            panel.AddComponent<RectTransform>().Stretch();
            loading.loadingPanel = panel.AddComponent<Image>();

            var hudObject = new GameObject("Hud");
            hudObject.AddComponent<Canvas>();
            hud = hudObject.AddComponent<CanvasGroup>();
            hudObject.AddComponent<MainGameCanvasParent>();

            trigger = new GameObject("Trigger").AddComponent<DialogTrigger>();
            trigger.nameSceneDialog = DialogScene;
            trigger.guid = TriggerKey;
        }, "Level");
        TickSeconds(4.5f);
    }

    private void BuildDialog()
    {
        var root = new GameObject("CanvasDialog");
        root.AddComponent<Canvas>();
        var dialog = root.AddComponent<CanvasDialog>();
        var data = new DialogData { localizationKey = "Test.Dialog" };
        // One record per speaker, not per line: with two speakers, the third line has no record.
        foreach (var s in speakers) data.sentences.Add(new Sentence { Character = s });
        dialog.dialogData = data;
        var portraits = new AvartarData();
        portraits.itemImages.Add(first);
        portraits.itemImages.Add(second);
        dialog.avartarData = portraits;
        dialog.avatar = Child(root, "Avatar").AddComponent<Image>();
        dialog.textDialog = Child(root, "Line").AddComponent<TextLabel>();
        dialog.nextBtn = Child(root, "NextButton").AddComponent<Button>();
        dialog.SkipButton = Child(root, "SkipButton").AddComponent<Button>();
        dialog.transition = Child(root, "Transition").AddComponent<Image>();
        dialog.nameSceneUnload = DialogScene;
        dialog.isSingleScene = single;
        // The next scene is filled in only for a single-scene dialog; the other kind closes and
        // returns to the level beneath it.
        dialog.sceneToLoad = single ? next : "";
        dialog.levelLeadsTo = leadsTo;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>
    /// Null whenever no dialog is open, which the tests use to show that one was not started.
    /// </summary>
    private static CanvasDialog? Dialog() => GameObject.FindObjectOfType<CanvasDialog>();

    /// <summary>
    /// Needs an open dialog, so call it only after the wait that follows StartDialog.
    /// </summary>
    private static string Line() => Dialog()!.textDialog!.Text;

    /// <summary>Straight to the level, or through its loading screen (the rescue's dialog leads to the cellar's).</summary>
    [Theory]
    [InlineData(GameplayScenes.Basement, "")]
    [InlineData("LoadingTheCellar", GameplayScenes.Basement)]
    public void A_dialog_that_leads_to_a_level_records_that_level_for_continue_as_it_ends(string nextScene, string level)
    {
        single = true;
        next = nextScene;
        leadsTo = level;
        // This theory's next scene is not the one the constructor registered, so it needs its own
        // builder before the dialog can lead there.
        Host.Register(next, _ => new GameObject("Cellar"));
        BuildLevel();
        trigger.StartDialog();
        TickSeconds(3.5f);
        // While the dialog is only showing, no level may have been recorded yet.
        Assert.False(Stores.Save.TryLoad<string>(Game.Persistence.SaveKeys.SceneName, out _));

        while (!Dialog()!.IsEnding) Assert.True(Host.PressButton("NextButton"));
        // Recorded with the dialog's end, before the level loads: a game stopped in between continues there.
        Assert.True(Stores.Save.TryLoad<string>(Game.Persistence.SaveKeys.SceneName, out var recorded));
        // In the first case the next scene is itself the level and levelLeadsTo is empty; in the
        // second the next scene is a loading screen, so the record has to come from levelLeadsTo.
        Assert.Equal(GameplayScenes.Basement, recorded);
        Assert.True(Stores.Save.KeyExists(TriggerKey));
        // Shows the order: the record exists while the level is not yet the active scene.
        Assert.NotEqual(GameplayScenes.Basement, Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_dialog_started_twice_opens_once_plays_its_lines_ends_once_and_is_recorded_when_it_ends()
    {
        BuildLevel();
        trigger.StartDialog();
        // The second start comes 1 s into the opening, before the dialog is up. The total wait is
        // the same 3.5 s as in the other tests.
        TickSeconds(1f);
        trigger.StartDialog();
        TickSeconds(2.5f);

        Assert.Single(GameObject.FindObjectsOfType<CanvasDialog>());
        // The level's HUD is fully faded out while the dialog shows, and must be back at 1 once it
        // closes.
        Assert.Equal(0f, hud.Alpha);
        Assert.Equal("One", Line());
        Assert.Same(first, Dialog()!.avatar!.Picture);
        // Playing is not played: a game closed now plays the dialog again.
        Assert.False(Stores.Save.KeyExists(TriggerKey));
        // Nor does a start while it shows open another.
        trigger.StartDialog();
        TickSeconds(3.5f);
        Assert.Single(GameObject.FindObjectsOfType<CanvasDialog>());

        Assert.True(Host.PressButton("NextButton"));
        Assert.Equal("Two", Line());
        Assert.Same(second, Dialog()!.avatar!.Picture);
        Assert.True(Host.PressButton("NextButton"));
        Assert.Equal("Three", Line());
        // The third press, on the last line, has no line to move to, so it ends the dialog and
        // writes the key.
        Assert.True(Host.PressButton("NextButton"));
        Assert.True(Dialog()!.IsEnding);
        Assert.False(Dialog()!.nextBtn!.Enabled);
        Assert.True(Stores.Save.KeyExists(TriggerKey));

        // Skip during the closing fade changes nothing.
        Assert.True(Host.PressButton("SkipButton"));
        // Cleared so that the warning check below covers only the closing.
        Log.Clear();
        TickSeconds(3.2f);
        Assert.Null(Host.Scenes.GetSceneByName(DialogScene));
        Assert.Equal(1f, hud.Alpha);
        Assert.DoesNotContain(Log.Lines, l => l.Level >= LogLevel.Warning);

        // The key is now saved, so this start must open nothing, even after waiting longer than an
        // opening takes.
        trigger.StartDialog();
        TickSeconds(4f);
        Assert.Null(Dialog());
    }

    [Fact]
    public void A_line_whose_speaker_has_no_portrait_keeps_the_one_shown()
    {
        // Speaker 1 has the second portrait, while 7 lies beyond the two that exist. The picture
        // from the first line must stay through both later ones.
        speakers = [1, 7];
        BuildLevel();
        trigger.StartDialog();
        TickSeconds(3.5f);
        Assert.Same(second, Dialog()!.avatar!.Picture);
        Assert.True(Host.PressButton("NextButton"));
        Assert.Equal("Two", Line());
        Assert.Same(second, Dialog()!.avatar!.Picture);
        // The third line has no speaker record at all.
        Assert.True(Host.PressButton("NextButton"));
        Assert.Equal("Three", Line());
        Assert.Same(second, Dialog()!.avatar!.Picture);
    }

    [Fact]
    public void Skip_on_the_first_line_of_a_single_scene_dialog_loads_the_next_scene_after_its_fade_and_delay()
    {
        single = true;
        BuildLevel();
        trigger.StartDialog();
        TickSeconds(3.5f);
        Assert.True(Host.PressButton("SkipButton"));
        // Stops 0.2 s short of the fade and delay together, where the level must still be active;
        // the next 0.4 s goes 0.2 s past it.
        TickSeconds(CanvasDialog.FadeSeconds + CanvasDialog.SingleSceneDelaySeconds - 0.2f);
        Assert.Equal("Level", Host.Scenes.ActiveSceneName);
        TickSeconds(0.4f);
        Assert.Equal(NextScene, Host.Scenes.ActiveSceneName);
        // Skipping on the first line counts as having played the dialog.
        Assert.True(Stores.Save.KeyExists(TriggerKey));
    }

    [Fact]
    public void In_Arabic_the_lines_are_shaped()
    {
        Assert.True(Strings.SetLanguage("Arabic"));
        BuildLevel();
        trigger.StartDialog();
        TickSeconds(3.5f);
        // The expected text comes from the same shaper, so this checks that the dialog passes its
        // line through it, not that the shaping itself is right.
        Assert.Equal(ArabicShaper.Shape("واحد"), Line());
        Assert.True(Strings.SetLanguage("English"));
    }

    /// <summary>The story's dialogs that lead through a loading screen know the level behind it.</summary>
    [Theory]
    [InlineData(Greasepaint.Content.Scenes.Flow.DialogScenes.Arrival, GameplayScenes.MainLevel)]
    [InlineData(Greasepaint.Content.Scenes.Flow.DialogScenes.Derazuv, GameplayScenes.Basement)]
    public void The_story_s_dialogs_lead_on_to_the_level_behind_their_loading_screen(string dialogScene, string level)
    {
        // Only the loaded scene's data is checked: the level named on its dialog, without playing
        // it through to the loading screen.
        ContentStart.Load(Host, dialogScene, 1);
        Assert.Equal(level, GameObject.FindObjectOfType<CanvasDialog>()!.levelLeadsTo);
    }
}
