using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Core;

/// <summary>
/// The pause screen. The pause action (Esc, the gamepad's Start) and the window going to the background open it;
/// it pauses the game through the controller's one pause, frees the cursor, and offers Resume, Settings (only
/// while a settings panel is registered), Quit to the menu (build index 0) and Quit to the desktop. The frames
/// go on while it is shown, so its buttons and anything else on screen still answer the pointer.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public const int MenuBuildIndex = 0;

    public Canvas? canvas;
    public Button? resumeButton;
    public Button? settingsButton;
    public Button? quitToMenuButton;
    public Button? quitToDesktopButton;

    /// <summary>The controller it pauses through; set by the builder (a scene that leaves it unset finds the scene's).</summary>
    public GameController? controller;
    private bool cursorWasLocked;
    private bool cursorWasVisible;

    /// <summary>The game is paused by this screen (its canvas may be hidden behind the settings it opened).</summary>
    public bool IsOpen { get; private set; }

    protected override void OnCreate()
    {
        controller ??= GameObject.FindObjectOfType<GameController>(true);
        if (canvas is not null) canvas.Enabled = false;
    }

    protected override void OnStart()
    {
        resumeButton?.OnClick.AddListener(Resume);
        settingsButton?.OnClick.AddListener(OpenSettings);
        quitToMenuButton?.OnClick.AddListener(QuitToMenu);
        quitToDesktopButton?.OnClick.AddListener(QuitToDesktop);
        GameController.isPaused.Subscribe(this, OnPausedChanged);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (!PlayerActions.Pressed(PlayerActions.Pause) || World.PanelFocus.HoldsKeys) return;
        if (IsOpen) Resume();
        else Open();
    }

    /// <summary>Pauses the game and shows the screen; nothing when it is open already.</summary>
    public void Open()
    {
        if (IsOpen)
        {
            ShowCanvas(true);
            return;
        }
        IsOpen = true;
        cursorWasLocked = Input.CursorLocked;
        cursorWasVisible = Input.CursorVisible;
        Input.CursorLocked = false;
        Input.CursorVisible = true;
        if (controller.Alive()) controller.PauseGame();
        else GameController.SetPaused(true);
        ShowCanvas(true);
    }

    /// <summary>Hides the screen and resumes the game.</summary>
    public void Resume()
    {
        if (!IsOpen) return;
        if (controller.Alive()) controller.ResumeGame();
        else GameController.SetPaused(false);
        // Resuming closes the screen through the pause flag (OnPausedChanged); this covers a flag that was
        // already false, when something else resumed the game behind the screen's back.
        Close();
    }

    /// <summary>Hands over to the registered settings panel, still paused; closing it resumes the game.</summary>
    public void OpenSettings()
    {
        var panel = SettingsPanels.Current;
        if (panel is null) return;
        ShowCanvas(false);
        panel.OpenSettings();
    }

    public void QuitToMenu()
    {
        Resume();
        Runtime.Scenes.LoadScene(MenuBuildIndex);
    }

    public void QuitToDesktop() => Application.Quit();

    protected override void OnApplicationPause(bool paused)
    {
        // Back from the background the game stays paused until the player resumes it.
        if (paused) Open();
    }

    private void OnPausedChanged(bool paused)
    {
        if (!paused && IsOpen) Close();
    }

    private void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        ShowCanvas(false);
        Input.CursorLocked = cursorWasLocked;
        Input.CursorVisible = cursorWasVisible;
    }

    private void ShowCanvas(bool on)
    {
        if (settingsButton.Alive()) settingsButton.GameObject.SetActive(SettingsPanels.Current is not null);
        if (canvas.Alive()) canvas.Enabled = on;
    }
}
