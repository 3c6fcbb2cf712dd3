using Greasepaint.Engine.Input;

namespace Greasepaint.Game.Settings;

/// <summary>Which of an action's inputs a slot stands for: its buttons, one of its four direction keys, or its stick.</summary>
public enum SlotPart
{
    Buttons,
    Up,
    Down,
    Left,
    Right,
    Stick,
}

/// <summary>
/// One rebindable place on the controls page: an action's keyboard-and-mouse inputs or its gamepad inputs (one
/// part of them). A slot holds one input after it was rebound; the defaults may hold more (W and the up arrow).
/// </summary>
public sealed record ControlSlot(string Action, string LabelKey, string LabelSuffix, SlotPart Part, bool Gamepad)
{
    /// <summary>Whether an input can go into this slot at all (a key into a keyboard slot, a stick into a stick slot...).</summary>
    public bool Accepts(InputBinding b) => Part switch
    {
        SlotPart.Stick => b.Kind == InputBindingKind.Stick,
        SlotPart.Buttons => Gamepad ? b.Kind == InputBindingKind.GamepadButton : b.Kind is InputBindingKind.Key or InputBindingKind.MouseButton,
        _ => !Gamepad && b.Kind == InputBindingKind.Key,
    };

    /// <summary>The inputs this slot holds now in the action.</summary>
    public void Read(InputAction a, List<InputBinding> into)
    {
        into.Clear();
        switch (Part)
        {
            case SlotPart.Stick:
                if (a.Stick != GamepadStick.None) into.Add(InputBinding.Of(a.Stick));
                break;
            case SlotPart.Buttons when Gamepad:
                foreach (var b in a.GamepadButtons) into.Add(InputBinding.Of(b));
                break;
            case SlotPart.Buttons:
                foreach (var k in a.Keys) into.Add(InputBinding.Of(k));
                foreach (var m in a.MouseButtons) into.Add(InputBinding.Of(m));
                break;
            default:
                foreach (var k in KeysOf(a)) into.Add(InputBinding.Of(k));
                break;
        }
    }

    /// <summary>Makes the slot hold exactly these inputs (those it accepts).</summary>
    public void Write(InputAction a, IReadOnlyList<InputBinding> inputs)
    {
        switch (Part)
        {
            case SlotPart.Stick:
                a.Stick = GamepadStick.None;
                foreach (var b in inputs) if (b.Kind == InputBindingKind.Stick) a.Stick = b.Stick;
                break;
            case SlotPart.Buttons when Gamepad:
                a.GamepadButtons.Clear();
                foreach (var b in inputs) if (b.Kind == InputBindingKind.GamepadButton) a.GamepadButtons.Add(b.GamepadButton);
                break;
            case SlotPart.Buttons:
                a.Keys.Clear();
                a.MouseButtons.Clear();
                foreach (var b in inputs)
                {
                    if (b.Kind == InputBindingKind.Key) a.Keys.Add(b.Key);
                    else if (b.Kind == InputBindingKind.MouseButton) a.MouseButtons.Add(b.MouseButton);
                }
                break;
            default:
                var keys = KeysOf(a);
                keys.Clear();
                foreach (var b in inputs) if (b.Kind == InputBindingKind.Key) keys.Add(b.Key);
                break;
        }
    }

    private List<Key> KeysOf(InputAction a) => Part switch
    {
        SlotPart.Up => a.UpKeys,
        SlotPart.Down => a.DownKeys,
        SlotPart.Left => a.LeftKeys,
        _ => a.RightKeys,
    };
}
