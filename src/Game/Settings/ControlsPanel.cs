using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The controls page: a cell per slot of every action (keyboard and mouse, gamepad) showing its input; choosing a
/// cell listens for the new input, a conflict asks whether to swap (the submit action, Enter or the gamepad's A,
/// swaps; the cancel action, Esc or B, cancels; as do the buttons), and "restore defaults" puts every action back.
/// It closes when the game resumes.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    public sealed class Cell
    {
        public required ControlSlot Slot { get; init; }
        public required Button Button { get; init; }
        public required TextLabel Label { get; init; }
    }

    public Canvas? canvas;
    public readonly List<Cell> cells = new();

    /// <summary>The box over the page while listening or asking about a conflict; it catches the pointer.</summary>
    public GameObject? promptBox;
    public TextLabel? promptText;
    public Button? swapButton;
    public Button? cancelButton;
    public Button? restoreButton;
    public Button? backButton;

    private readonly List<InputBinding> scratch = new();

    public ControlRebinder? Rebinder { get; private set; }

    public bool IsOpen => canvas.Alive() && canvas.Enabled;

    protected override void OnStart()
    {
        Rebinder = new ControlRebinder(PlayerActions.Map);
        Rebinder.Changed += Refresh;
        foreach (var cell in cells)
        {
            var slot = cell.Slot;
            cell.Button.OnClick.AddListener(() => Listen(slot));
        }
        swapButton?.OnClick.AddListener(() => Rebinder.Swap());
        cancelButton?.OnClick.AddListener(() => Rebinder.Cancel());
        restoreButton?.OnClick.AddListener(() => Rebinder.RestoreDefaults());
        backButton?.OnClick.AddListener(Close);
        GameController.isPaused.Subscribe(this, paused =>
        {
            if (!paused) Close();
        });
        Refresh();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    protected override void OnDestroy()
    {
        // A page that goes mid-rebind must not leave the actions suspended.
        Rebinder?.Cancel();
    }

    public void Open()
    {
        if (!canvas.Alive()) return;
        canvas.Enabled = true;
        Refresh();
    }

    public void Close()
    {
        Rebinder?.Cancel();
        if (canvas.Alive()) canvas.Enabled = false;
    }

    /// <summary>Starts listening for a new input of the slot.</summary>
    public void Listen(ControlSlot slot) => Rebinder?.Begin(slot, Runtime.Clock.FrameCount);

    public void MyUpdate()
    {
        var r = Rebinder;
        if (r is null || r.State == RebindState.Idle) return;
        if (!IsOpen)
        {
            r.Cancel();
            return;
        }
        if (r.State == RebindState.Listening)
        {
            // Listening is the one place that reads the raw input: it waits for whatever key or button is pressed.
            r.Feed(Runtime.Input, Runtime.Clock.FrameCount);
            return;
        }
        // The question about a conflict is answered on the submit and cancel actions (the other actions stay
        // suspended, so the answer does nothing else).
        var map = PlayerActions.Map;
        if (map.WasPressed(PlayerActions.Submit, evenSuspended: true)) r.Swap();
        else if (map.WasPressed(PlayerActions.Cancel, evenSuspended: true)) r.Cancel();
    }

    /// <summary>The name a slot's cell shows: its first input, or a dash.</summary>
    public string CellText(ControlSlot slot)
    {
        if (Rebinder is null) return "";
        Rebinder.Read(slot, scratch);
        return scratch.Count > 0 ? BindingNames.Of(scratch[0]) : "-";
    }

    private void Refresh()
    {
        foreach (var cell in cells) cell.Label.Text = CellText(cell.Slot);
        var r = Rebinder;
        var state = r?.State ?? RebindState.Idle;
        if (promptBox.Alive()) promptBox.SetActive(state != RebindState.Idle);
        if (swapButton.Alive()) swapButton.GameObject.SetActive(state == RebindState.Conflict);
        // While a keyboard slot listens, a click is an input to bind, so only Esc cancels there.
        if (cancelButton.Alive()) cancelButton.GameObject.SetActive(state == RebindState.Conflict || (state == RebindState.Listening && r!.Slot!.Gamepad));
        if (r?.Slot is not { } slot) return;
        var text = state == RebindState.Conflict
            ? ComfortText.Format("Controls.Conflict", ComfortText.NameOf(r.ConflictWith!), BindingNames.Of(r.Pending))
            : ComfortText.Format(slot.Gamepad ? "Controls.PressNewPad" : "Controls.PressNew", ComfortText.NameOf(slot));
        ComfortText.Show(promptText, text);
    }
}
