/*
 * Tests the loading screen's component on a small hand-built scene: its progress arithmetic, what
 * it writes to the save file, and its asynchronous load. BuildLoadingScreen registers a target
 * scene, loads a scene named "Loading" plus the target, and leaves the new objects in the fields
 * that the tests then read. A test adjusts the loader after that call and before the first Tick,
 * because the game mode and scene name are checked in the store only after that frame. The load
 * itself begins when a test calls LoadSceneAsycn, and further ticks carry it forward.
 */
using System.Globalization;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Tests.Flow;

public sealed class LoadingScreenTests : GameTestBase
{
    private Game.Flow.LoadScene loader = null!;
    private Image bar = null!;
    private TextLabel text = null!;
    private GameObject animation = null!;

    private void BuildLoadingScreen(string target)
    {
        // The target needs a registered builder to be loadable; its one named object later proves
        // that the scene was really built.
        Host.Register(target, _ => new GameObject(target + " content"));
        LoadScene(_ =>
        {
            var go = new GameObject("Loader");
            loader = go.AddComponent<Game.Flow.LoadScene>();
            bar = new GameObject("Bar", go.Transform).AddComponent<Image>();
            bar.Fill = ImageFill.Horizontal;
            bar.FillAmount = 0f;
            text = new GameObject("Percent", go.Transform).AddComponent<TextLabel>();
            animation = new GameObject("Spinner", go.Transform);
            // Starts hidden so that a test can see LoadSceneAsycn switch it on.
            animation.SetActive(false);
            loader.loadingbar = bar;
            loader.loadingText = text;
            loader.tweenAnimation = animation.AddComponent<Image>();
            loader.sceneName = target;
        }, "Loading" + target);
    }

    /// <summary>
    /// Progress is divided by 0.9 and capped at 1: 0.45 gives 0.5, while 0.9 and 1 both give a full
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(1f, 1f, "100%")]
    public void The_bar_counts_loading_done_at_nine_tenths(float progress, float fill, string shown)
    {
        Assert.Equal(fill, Game.Flow.LoadScene.FillFor(progress), 5);
        Assert.Equal(shown, Game.Flow.LoadScene.PercentText(Game.Flow.LoadScene.FillFor(progress) * 100f));
    }

    [Fact]
    public void The_percentage_reads_the_same_in_a_culture_that_writes_a_decimal_comma()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = comma;
            // Proves the comma culture is in force, without which the next assertion would show
            // nothing.
            Assert.Equal("12,5", 12.5f.ToString());
            Assert.Equal("12.5%", Game.Flow.LoadScene.PercentText(12.5f));
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_loading_screen_records_the_game_mode_with_the_scene_unless_the_saved_game_has_one()
    {
        Game.Core.StaticIndexOfZerovazav.modeGame = Game.Core.StaticIndexOfZerovazav.Relax;
        BuildLoadingScreen("scene1");
        loader.modeKey = "mode-key";
        Tick();
        Assert.Equal(Game.Core.StaticIndexOfZerovazav.Relax, Stores.Save.Load<int>("mode-key"));

        // A continued game keeps the mode it was started in, whatever the menu chose this time.
        Game.Core.StaticIndexOfZerovazav.modeGame = Game.Core.StaticIndexOfZerovazav.Baby;
        // The second screen meets the mode saved by the first, so Relax must survive although
        // modeGame is now Baby.
        BuildLoadingScreen("Basement");
        loader.modeKey = "mode-key";
        Tick();
        Assert.Equal(Game.Core.StaticIndexOfZerovazav.Relax, Stores.Save.Load<int>("mode-key"));
    }

    [Fact]
    public void A_paused_game_loads_at_normal_speed_shows_progress_and_is_recorded_to_continue_in()
    {
        Time.TimeScale = 0f;
        BuildLoadingScreen("scene1");
        Assert.Equal(1f, Time.TimeScale);
        Tick();
        Assert.Equal("scene1", Stores.Save.Load<string>(SaveKeys.SceneName));

        loader.LoadSceneAsycn();
        Assert.True(animation.ActiveSelf);
        var fills = new List<float>();
        var texts = new List<string>();
        // The limit of ten frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        while (Host.Scenes.ActiveSceneName != "scene1" && fills.Count < 10)
        {
            Tick();
            fills.Add(bar.FillAmount);
            texts.Add(text.Text);
        }
        // The full bar stays on screen for one frame before the scene activates.
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f, 1f }, fills.ToArray(), new ApproxComparer());
        Assert.Equal("0%", texts[0]);
        // Only the leading digits are compared, since a third has no exact float value.
        Assert.StartsWith("33.33", texts[1]);
        Assert.Equal("100%", texts[3]);
        Assert.Equal("scene1", Host.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("scene1 content"));
    }

    [Theory]
    [InlineData("Intro")]
    [InlineData("Menu")]
    public void Only_gameplay_scenes_are_recorded_to_continue_in(string target)
    {
        // A gameplay scene is stored first, so an unwanted write by the menu or intro would show
        // as a changed value.
        Stores.Save.Save(SaveKeys.SceneName, "Basement");
        BuildLoadingScreen(target);
        Tick();
        Assert.Equal("Basement", Stores.Save.Load<string>(SaveKeys.SceneName));
    }

    [Fact]
    public void An_unknown_scene_leaves_the_loading_screen_as_it_is()
    {
        BuildLoadingScreen("Basement");
        // Replaces the registered target after the build, so the load asks for a name no scene
        // has.
        loader.sceneName = "NoSuchScene";
        Tick();
        loader.LoadSceneAsycn();
        Tick(10);
        Assert.Equal("LoadingBasement", Host.Scenes.ActiveSceneName);
    }

    private sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
