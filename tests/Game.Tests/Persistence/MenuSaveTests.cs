/*
 * Checks the two menu parts that depend on the save: CheckingHasAFileSaved, which greys the
 * Continue button and reports whether a save exists, and ClearData, which deletes the save. Both
 * work on the stores GameTestBase opens in a fresh folder. The check's events and the button's
 * click write to one list, so a test sees what fired and in which order.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Tests.Persistence;

public sealed class MenuSaveTests : GameTestBase
{
    private readonly List<string> heard = new();

    /// <summary>
    /// Each call builds the menu under a new scene name, so a second call gives a fresh check that
    /// looks at the store as it is then.
    /// </summary>
    private Button LoadMenu()
    {
        Button button = null!;
        LoadScene(_ =>
        {
            var go = new GameObject("Continue");
            button = go.AddComponent<Button>();
            button.OnClick.AddListener(() => heard.Add("continue"));
            var check = go.AddComponent<CheckingHasAFileSaved>();
            check.OnHasAFileSave.AddListener(() => heard.Add("has"));
            check.OnNotHasFileSaved.AddListener(() => heard.Add("none"));
        });
        return button;
    }

    [Fact]
    public void Continue_is_greyed_without_a_save_and_live_after_one()
    {
        var button = LoadMenu();
        Tick();
        // A click on the greyed button must add nothing, which leaves "none" as the only entry.
        button.Click();
        Assert.Equal(["none"], heard);
        Assert.False(button.Interactable);

        Stores.Save.Save(SaveKeys.SceneName, "scene1");
        heard.Clear();
        button = LoadMenu();
        Tick();
        button.Click();

        Assert.Equal(["has", "continue"], heard);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Starting_over_removes_every_saved_key_and_keeps_the_preferences()
    {
        ClearData clear = null!;
        GameObject chapters = null!;
        LoadScene(_ =>
        {
            chapters = new GameObject("ChapterSel");
            chapters.SetActive(false);
            clear = new GameObject("ClearData").AddComponent<ClearData>();
            clear.ChapterSel = chapters;
        });
        clear._ClearData(); // nothing saved yet: nothing happens
        Assert.False(Stores.Save.FileExists());

        Stores.Save.Save(SaveKeys.SceneName, "scene1");
        Stores.Save.Save("door-1", true);
        // The preferences are a separate store, so this value has to outlive the deleted save.
        Stores.Preferences.SetInt("mode", 3);

        clear._ClearData();
        clear.OpenPanel();

        Assert.False(Stores.Save.FileExists());
        Assert.False(Stores.Save.KeyExists(SaveKeys.SceneName));
        Assert.False(Stores.Save.KeyExists("door-1"));
        Assert.Equal(3, Stores.Preferences.GetInt("mode"));
        Assert.True(chapters.ActiveSelf);
    }
}
