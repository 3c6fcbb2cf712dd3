using Greasepaint.Engine.Input;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Settings;

public enum RebindState
{
    Idle,

    /// <summary>Waiting for the new input of <see cref="ControlRebinder.Slot"/>.</summary>
    Listening,

    /// <summary>The new input is another slot's: nothing changes until the player swaps or cancels.</summary>
    Conflict,
}

/// <summary>
/// Rebinding one slot of the controls page: listen for the next input (the actions are suspended meanwhile, so
/// that input does nothing else), refuse one that another slot of the same device uses until the player swaps the
/// two or cancels, and keep every change in the preferences, from which the map is read at the next start.
/// </summary>
public sealed class ControlRebinder
{
    /// <summary>The preference key of the stored action map (JSON).</summary>
    public const string BindingsKey = "Bindings";

    private readonly InputActionMap map;
    private readonly List<InputBinding> scratch = new();
    private int listenFrom;

    public ControlRebinder(InputActionMap map) => this.map = map;

    public RebindState State { get; private set; }

    public ControlSlot? Slot { get; private set; }

    /// <summary>The input offered for <see cref="Slot"/> (while in conflict).</summary>
    public InputBinding Pending { get; private set; }

    /// <summary>The slot that already uses <see cref="Pending"/>.</summary>
    public ControlSlot? ConflictWith { get; private set; }

    /// <summary>Called after every change of state or bindings.</summary>
    public event Action? Changed;

    /// <summary>The stored bindings, if any, replace the map's (actions missing from them get their defaults later).</summary>
    public static void LoadStored(InputActionMap map)
    {
        var prefs = Stores.Preferences;
        if (prefs.HasKey(BindingsKey)) map.LoadJson(prefs.GetString(BindingsKey));
    }

    /// <summary>Starts listening for the slot's new input; presses from frame <paramref name="frame"/> + 1 on count.</summary>
    public void Begin(ControlSlot slot, int frame)
    {
        Slot = slot;
        State = RebindState.Listening;
        ConflictWith = null;
        Pending = InputBinding.None;
        listenFrom = frame + 1;
        map.Suspend();
        Changed?.Invoke();
    }

    /// <summary>
    /// While listening, takes the first input pressed this frame: Esc cancels (except for the pause action, which
    /// may take Esc back), an input the slot cannot hold is passed over, any other is offered.
    /// </summary>
    public void Feed(InputState input, int frame)
    {
        if (State != RebindState.Listening || Slot is null || frame < listenFrom) return;
        var b = input.FirstPressed();
        if (b.IsNone) return;
        if (b == InputBinding.Of(Key.Escape) && Slot.Action != PlayerActions.Pause)
        {
            Cancel();
            return;
        }
        if (Slot.Accepts(b)) Offer(b);
    }

    /// <summary>Gives the listening slot this input, or stops at a conflict with the slot that has it.</summary>
    public void Offer(InputBinding b)
    {
        if (Slot is null || State == RebindState.Idle || !Slot.Accepts(b)) return;
        var other = UserOf(b, Slot);
        if (other is not null)
        {
            Pending = b;
            ConflictWith = other;
            State = RebindState.Conflict;
            Changed?.Invoke();
            return;
        }
        Apply(Slot, b);
        End();
    }

    /// <summary>Resolves a conflict: the other slot takes this slot's old inputs, this one the new input.</summary>
    public void Swap()
    {
        if (State != RebindState.Conflict || Slot is null || ConflictWith is null) return;
        var mine = ActionOf(Slot);
        var theirs = ActionOf(ConflictWith);
        if (mine is not null && theirs is not null)
        {
            Slot.Read(mine, scratch);
            var old = scratch.ToArray();
            Slot.Write(mine, [Pending]);
            ConflictWith.Write(theirs, old);
            Save();
        }
        End();
    }

    /// <summary>Stops listening or drops the conflict; the bindings stay as they were.</summary>
    public void Cancel()
    {
        if (State == RebindState.Idle) return;
        End();
    }

    /// <summary>Every action back to its default inputs, kept as such.</summary>
    public void RestoreDefaults()
    {
        if (State != RebindState.Idle) End();
        map.Clear();
        map.AddMissing(PlayerActions.Defaults());
        Save();
        Changed?.Invoke();
    }

    /// <summary>The inputs a slot holds now.</summary>
    public void Read(ControlSlot slot, List<InputBinding> into)
    {
        into.Clear();
        if (ActionOf(slot) is { } a) slot.Read(a, into);
    }

    private void Apply(ControlSlot slot, InputBinding b)
    {
        if (ActionOf(slot) is not { } a) return;
        slot.Write(a, [b]);
        Save();
    }

    private void Save() => Stores.Preferences.SetString(BindingsKey, map.ToJson());

    private void End()
    {
        State = RebindState.Idle;
        Slot = null;
        ConflictWith = null;
        Pending = InputBinding.None;
        map.ResumeNextFrame();
        Changed?.Invoke();
    }

    private InputAction? ActionOf(ControlSlot slot) => map.Get(slot.Action);

    /// <summary>Another slot of the same device that holds the input, or null.</summary>
    private ControlSlot? UserOf(InputBinding b, ControlSlot except)
    {
        foreach (var slot in ControlRows.Slots)
        {
            if (slot == except || slot.Gamepad != except.Gamepad || ActionOf(slot) is not { } a) continue;
            slot.Read(a, scratch);
            if (scratch.Contains(b)) return slot;
        }
        return null;
    }
}
