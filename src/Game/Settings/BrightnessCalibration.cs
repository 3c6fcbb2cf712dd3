using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The brightness screen: its own camera looks at a patch of the house's dark wall with a mark on it, drawn
/// through the 3D view's gamma like the game, and a slider sets the gamma until the mark is only just visible.
/// Every other screen is put away while it is up and comes back after; Done keeps the value.
/// </summary>
public sealed class BrightnessCalibration : Behaviour
{
    public Canvas? canvas;
    public Camera? viewCamera;
    public SettingSlider? slider;
    public Button? doneButton;

    private readonly List<Canvas> putAway = new();

    /// <summary>Called once the player pressed Done.</summary>
    public event Action? Finished;

    public bool IsOpen => canvas.Alive() && canvas.Enabled;

    protected override void OnCreate()
    {
        if (canvas.Alive()) canvas.Enabled = false;
        if (viewCamera.Alive()) viewCamera.Enabled = false;
    }

    protected override void OnStart()
    {
        doneButton?.OnClick.AddListener(Done);
        // Resuming the game over the screen (the pause key) keeps what was set, as Done does.
        var wasPaused = false;
        Game.Core.GameController.isPaused.Subscribe(this, paused =>
        {
            if (!paused && wasPaused) Done();
            wasPaused = paused;
        });
    }

    public void Open()
    {
        if (IsOpen || !canvas.Alive()) return;
        putAway.Clear();
        foreach (var other in GameObject.FindObjectsOfType<Canvas>())
        {
            if (other == canvas || !other.Enabled || !other.IsRoot) continue;
            other.Enabled = false;
            putAway.Add(other);
        }
        canvas.Enabled = true;
        if (viewCamera.Alive()) viewCamera.Enabled = true;
        slider?.Reload();
    }

    public void Done()
    {
        if (!IsOpen) return;
        slider?.Save();
        if (canvas.Alive()) canvas.Enabled = false;
        if (viewCamera.Alive()) viewCamera.Enabled = false;
        foreach (var other in putAway)
            if (other.Alive()) other.Enabled = true;
        putAway.Clear();
        Finished?.Invoke();
    }
}
