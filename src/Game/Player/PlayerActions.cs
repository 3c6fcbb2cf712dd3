using Greasepaint.Engine.Input;

namespace Greasepaint.Game.Player;

/// <summary>
/// The game's input actions and their default bindings on keyboard, mouse and gamepad. Game code reads these
/// names from the action map instead of keys; bindings the player stored are kept, and an action missing from
/// them gets its default.
/// </summary>
public static class PlayerActions
{
    public const string Walk = "walk";
    public const string Look = "look";
    public const string Interact = "interact";
    public const string Hide = "hide";
    public const string Crouch = "crouch";

    /// <summary>Held while walking forward: runs, as long as the stamina lasts.</summary>
    public const string Run = "run";
    public const string Inventory = "inventory";
    public const string Pause = "pause";
    public const string Fullscreen = "fullscreen";
    public const string Hints = "hints";
    public const string MapView = "map";

    /// <summary>Opens and closes the journal.</summary>
    public const string Journal = "journal";

    /// <summary>Puts away the note being read.</summary>
    public const string CloseNote = "close note";

    /// <summary>Fires the gun in the hand.</summary>
    public const string Shoot = "shoot";

    /// <summary>Frees the pointer to use the on-screen controls (and takes it back for looking).</summary>
    public const string FreePointer = "free pointer";

    /// <summary>Says yes to the question a screen asks (swap two bindings, take the revive offer).</summary>
    public const string Submit = "submit";

    /// <summary>Says no to the question a screen asks.</summary>
    public const string Cancel = "cancel";

    // Typing into a panel (a keypad): the characters come from the typed text, these end or undo it. They have no
    // gamepad buttons: a gamepad presses the panel's own on-screen keys, and the same button on "enter" would also
    // check a half-typed code.

    /// <summary>Ends the typed text (a keypad checks its code).</summary>
    public const string TextSubmit = "text submit";

    /// <summary>Takes back the last typed character.</summary>
    public const string TextErase = "text erase";

    /// <summary>Leaves the panel being typed into.</summary>
    public const string TextCancel = "text cancel";

    /// <summary>The dialog's next line (its button shows Space).</summary>
    public const string DialogNext = "dialog next";

    /// <summary>Skips the rest of the dialog (its button shows Bksp).</summary>
    public const string DialogSkip = "dialog skip";

    public const int SlotCount = 9;

    /// <summary>"slot 1" to "slot 9": select an inventory slot.</summary>
    public static readonly string[] Slots = MakeSlotNames();

    /// <summary>The current runtime's map, with every default action present.</summary>
    public static InputActionMap Map
    {
        get
        {
            var map = Input.Actions;
            // Cheap once filled: the last default is there, so all are. The player's stored bindings come first.
            if (!map.Contains(FreePointer))
            {
                Settings.ControlRebinder.LoadStored(map);
                map.AddMissing(Defaults());
                // The screens' keys are not the player's to change: stored ones give way to the defaults.
                foreach (var action in ScreenDefaults()) map.Set(action);
            }
            // Restoring the defaults on the controls page leaves them out: they come back here.
            if (!map.Contains(DialogSkip)) map.AddMissing(ScreenDefaults());
            return map;
        }
    }

    public static bool Pressed(string action) => Map.WasPressed(action);

    public static List<InputAction> Defaults()
    {
        var list = new List<InputAction>
        {
            new()
            {
                Name = Walk,
                UpKeys = [Key.W, Key.Up],
                DownKeys = [Key.S, Key.Down],
                LeftKeys = [Key.A, Key.Left],
                RightKeys = [Key.D, Key.Right],
                Stick = GamepadStick.Left,
            },
            new() { Name = Look, Stick = GamepadStick.Right, MouseMotion = true },
            new() { Name = Interact, Keys = [Key.E], GamepadButtons = [GamepadButton.South] },
            new() { Name = Hide, Keys = [Key.H], GamepadButtons = [GamepadButton.North] },
            new() { Name = Crouch, Keys = [Key.C], GamepadButtons = [GamepadButton.East, GamepadButton.RightStick] },
            new() { Name = Run, Keys = [Key.LeftShift, Key.RightShift], GamepadButtons = [GamepadButton.LeftStick] },
            new() { Name = Inventory, Keys = [Key.Tab], GamepadButtons = [GamepadButton.West] },
            new() { Name = Pause, Keys = [Key.Escape], GamepadButtons = [GamepadButton.Start] },
            new() { Name = Fullscreen, Keys = [Key.F11] },
            new() { Name = Hints, Keys = [Key.J], GamepadButtons = [GamepadButton.LeftBumper] },
            new() { Name = MapView, Keys = [Key.M], GamepadButtons = [GamepadButton.RightBumper] },
            new() { Name = Journal, Keys = [Key.N], GamepadButtons = [GamepadButton.DpadUp] },
            new() { Name = CloseNote, Keys = [Key.Space, Key.Enter], GamepadButtons = [GamepadButton.DpadDown] },
            new() { Name = Shoot, Keys = [Key.F], GamepadButtons = [GamepadButton.RightTrigger] },
        };
        for (var i = 0; i < SlotCount; i++)
            list.Add(new InputAction { Name = Slots[i], Keys = [Key.Digit1 + i, Key.Keypad1 + i] });
        list.Add(new InputAction { Name = FreePointer, Keys = [Key.LeftAlt, Key.RightAlt], GamepadButtons = [GamepadButton.Select] });
        return list;
    }

    /// <summary>
    /// The screens' own keys: answering a question, typing into a panel, the dialog's buttons. They are actions of
    /// the map like the others, but the controls page does not offer them, so they always have these bindings.
    /// </summary>
    public static List<InputAction> ScreenDefaults() =>
    [
        new() { Name = Submit, Keys = [Key.Enter, Key.KeypadEnter], GamepadButtons = [GamepadButton.South] },
        new() { Name = Cancel, Keys = [Key.Escape], GamepadButtons = [GamepadButton.East] },
        new() { Name = TextSubmit, Keys = [Key.Enter, Key.KeypadEnter] },
        new() { Name = TextErase, Keys = [Key.Backspace] },
        new() { Name = TextCancel, Keys = [Key.Escape] },
        new() { Name = DialogNext, Keys = [Key.Space, Key.Enter], GamepadButtons = [GamepadButton.South] },
        // Last: the map holds every screen key once it holds this one.
        new() { Name = DialogSkip, Keys = [Key.Backspace], GamepadButtons = [GamepadButton.East] },
    ];

    private static string[] MakeSlotNames()
    {
        var names = new string[SlotCount];
        for (var i = 0; i < SlotCount; i++) names[i] = "slot " + (i + 1);
        return names;
    }
}
