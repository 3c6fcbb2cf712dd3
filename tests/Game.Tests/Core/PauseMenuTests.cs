/*
 * Drives the pause menu through a headless host with a HUD, the pause screen and the desktop
 * shortcuts in one scene. Keys, button presses and application pause notices go in. The tests then
 * compare the menu's open flag and canvas with the controller's shared isPaused value, the time
 * scale and the cursor. The menu and the controller must agree whichever side starts or ends the
 * pause.
 */
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.Tests.Player;

namespace Greasepaint.Game.Tests.Core;

public sealed class PauseMenuTests : GameTestBase
{
    private readonly PauseMenu pause;
    private readonly HudScene hud;

    /// <summary>
    /// Counts the openings and does nothing else, so a test has to play the panel's closing itself.
    /// </summary>
    private sealed class FakeSettings : Behaviour, ISettingsPanel
    {
        public int Opened;

        public void OpenSettings() => Opened++;
    }

    /// <summary>
    /// The scene is built inside a lambda, which may not assign readonly fields, so the results
    /// pass through locals. The cursor starts locked and hidden, as in play, so that a pause has
    /// something to free and a resume something to restore.
    /// </summary>
    public PauseMenuTests()
    {
        HudScene? built = null;
        PauseMenu? menu = null;
        LoadScene(_ =>
        {
            built = HudScene.Build();
            menu = PauseScreen.Build();
            new GameObject("Keys").AddComponent<DesktopShortcuts>();
        }, "Level");
        hud = built!;
        pause = menu!;
        Host.Input.CursorLocked = true;
        Host.Input.CursorVisible = false;
        Tick();
    }

    [Fact]
    public void Esc_pauses_with_the_controllers_pause_frees_the_cursor_and_Esc_again_resumes()
    {
        Host.TapKey(Key.Escape);
        Assert.True(pause.IsOpen);
        Assert.True(pause.canvas!.Enabled);
        Assert.True(GameController.isPaused.Value);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Host.Input.CursorLocked);
        Assert.True(Host.Input.CursorVisible);

        Host.TapKey(Key.Escape);
        Assert.False(pause.IsOpen);
        Assert.False(pause.canvas.Enabled);
        Assert.False(GameController.isPaused.Value);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Host.Input.CursorLocked);
        Assert.False(Host.Input.CursorVisible);
    }

    [Fact]
    public void While_paused_the_frames_run_on_real_time_and_the_screens_buttons_answer_the_pointer()
    {
        var realSteps = 0;
        var gameSteps = 0;
        Routines.Start(Count(() => realSteps++, Wait.ForRealSeconds(0.1f)));
        Routines.Start(Count(() => gameSteps++, Wait.ForSeconds(0.1f)));
        Host.TapKey(Key.Escape);
        // The counts are taken after the pause begins, so steps made before it do not matter.
        var real = realSteps;
        var game = gameSteps;
        TickSeconds(1f);
        // One second at 0.1 second intervals gives about ten steps. Asking for eight leaves room
        // for waits that end on a frame boundary.
        Assert.True(realSteps >= real + 8, $"real-time steps {real} -> {realSteps}");
        Assert.Equal(game, gameSteps);

        // The HUD's shortcuts wait too: no hiding while paused.
        HidingObject.hideable.Value = true;
        Host.TapKey(Key.H);
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);

        // A quick click on Resume: 160 reference pixels above the middle of a 1280x720 window (scale 2/3).
        Host.Input.SetMousePosition(new System.Numerics.Vector2(640, 360 - 160 * 2f / 3f));
        // Press and release both arrive before the next tick, so the click has to count although
        // the button is up again when the frame runs. The pointer is at y = 360 - 106.7, about
        // 253.
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Tick();
        Assert.False(GameController.isPaused.Value);
        Assert.False(pause.IsOpen);
    }

    /// <summary>
    /// Never ends by itself. It steps first and waits after, so the kind of wait passed in decides
    /// which clock drives the count.
    /// </summary>
    private static IEnumerator<Wait> Count(Action step, Wait wait)
    {
        while (true)
        {
            step();
            yield return wait;
        }
    }

    [Fact]
    public void The_settings_button_shows_only_with_a_registered_panel_and_the_panels_closing_ends_the_pause()
    {
        // The button is checked after a fresh Open on both sides of the registration, hence the
        // Resume in between.
        pause.Open();
        Assert.False(pause.settingsButton!.GameObject.ActiveSelf);
        pause.Resume();

        var settings = new GameObject("Settings").AddComponent<FakeSettings>();
        SettingsPanels.Register(settings);
        pause.Open();
        Assert.True(pause.settingsButton.GameObject.ActiveSelf);
        Assert.True(Host.PressButton("SettingsButton"));
        Assert.Equal(1, settings.Opened);
        Assert.False(pause.canvas!.Enabled); // the panel is in front now, the game still paused
        Assert.True(GameController.isPaused.Value);

        // The resume goes through the controller and not the menu, so the menu has to follow the
        // shared pause state to close.
        hud.Controller.ResumeGame(); // what the panel's close does
        Assert.False(pause.IsOpen);
        Assert.True(Host.Input.CursorLocked);

        // The current panel is static, so it is taken out again rather than left behind by this
        // test.
        SettingsPanels.Unregister(settings);
        Assert.Null(SettingsPanels.Current);
    }

    [Fact]
    public void Going_to_the_background_pauses_and_coming_back_leaves_the_game_paused()
    {
        Host.Runtime.NotifyApplicationPause(true);
        Assert.True(pause.IsOpen);
        // Returning to the foreground must not resume by itself. The player does that from the
        // menu.
        Host.Runtime.NotifyApplicationPause(false);
        Tick();
        Assert.True(pause.IsOpen);
        Assert.True(GameController.isPaused.Value);
    }

    [Fact]
    public void Quit_to_the_menu_resumes_and_loads_build_index_0_and_quit_to_the_desktop_ends_the_program()
    {
        pause.Open();
        Assert.True(Host.PressButton("QuitToMenuButton"));
        Tick();
        // The level is this test's build index 0, so it is built afresh.
        Assert.Equal(Host.Scenes.NameOf(0), Host.Scenes.ActiveSceneName);
        // The reload destroyed the menu held in the field, so the rest of the test has to look up
        // the rebuilt one.
        Assert.False(pause.Alive());
        Assert.False(GameController.isPaused.Value);
        Assert.Equal(1f, Time.TimeScale);

        var again = GameObject.FindObjectOfType<PauseMenu>()!;
        Tick();
        again.Open();
        Assert.True(Host.PressButton("QuitToDesktopButton"));
        Assert.True(Host.Platform.QuitRequested);
    }
}
