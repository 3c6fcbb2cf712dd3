/*
 * Checks loading, activating and unloading scenes, and the clock that runs beside them. Scenes are
 * registered on the host under a name with a function that builds their objects, and the tests
 * then look for those objects by name to see which scene is present. Loads are followed by a tick
 * before their result is checked.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Engine.Tests.Scenes;

public sealed class SceneManagerTests : EngineTestBase
{
    [Fact]
    public void Loading_an_unknown_name_logs_and_changes_nothing()
    {
        LoadScene(_ => new GameObject("stay"));
        Assert.False(Host.Scenes.LoadScene("Nowhere"));
        var op = Host.Scenes.LoadSceneAsync("Nowhere");
        Tick(5);
        // The failed load still returns an operation to ask. It is not valid and does not become
        // done, so a loop waiting on IsDone alone would not end.
        Assert.False(op.IsValid);
        Assert.False(op.IsDone);
        Assert.Equal("Test", Host.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("stay"));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Nowhere'"));
    }

    [Fact]
    public void Async_progress_holds_at_point_nine_until_activation_then_completes()
    {
        LoadScene(_ => new GameObject("old"));
        Host.Register("Next", _ => new GameObject("new"));
        var op = Host.Scenes.LoadSceneAsync("Next");
        op.AllowSceneActivation = false;
        Tick(10);
        // Until activation is allowed, loading stops at 0.9 and the old scene stays in place,
        // however many ticks pass.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("old"));
        op.AllowSceneActivation = true;
        // One tick is enough to swap the scenes, after which progress jumps to 1.
        Tick();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Next", Host.Scenes.ActiveSceneName);
        Assert.Null(GameObject.Find("old"));
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_unloading_by_name_removes_its_objects()
    {
        LoadScene(_ => new GameObject("level"));
        Host.Register("Overlay", _ => new GameObject("dialog"));
        Host.Scenes.LoadScene("Overlay", LoadMode.Additive);
        Tick();
        Assert.Equal("Test", Host.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("dialog"));
        // Unloading takes effect before it returns: the dialog is gone with no tick between.
        Assert.True(Host.Scenes.UnloadScene("Overlay"));
        Assert.Null(GameObject.Find("dialog"));
        Assert.NotNull(GameObject.Find("level"));
    }

    [Fact]
    public void Build_index_follows_registration_order()
    {
        // The test scene is not loaded here, so Menu is the first name registered and gets index
        // 0.
        Host.Register("Menu", _ => { });
        Host.Register("Level", _ => { });
        Assert.Equal(0, Host.Scenes.IndexOf("Menu"));
        Assert.Equal("Level", Host.Scenes.NameOf(1));
        Assert.True(Host.Scenes.LoadScene(1));
        Tick();
        Assert.Equal(1, Host.Scenes.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void Game_time_stops_at_scale_zero_and_real_time_and_frames_go_on()
    {
        Tick(10);
        var game = Time.TimeSinceStart;
        var real = Time.RealTimeSinceStart;
        Time.TimeScale = 0;
        Tick(30);
        Assert.Equal(game, Time.TimeSinceStart);
        // Thirty ticks make 0.5 seconds, which is 60 frames to the second. Frames are counted
        // while paused too: 10 + 30 = 40.
        Assert.Equal(real + 0.5f, Time.RealTimeSinceStart, 3);
        Assert.Equal(40, Time.FrameCount);
    }
}
