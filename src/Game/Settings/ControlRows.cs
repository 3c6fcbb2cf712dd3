/*
 * Builds, once per process, the fixed table that says which action inputs the controls page can
 * rebind. Make lists the rows through the Walk and Buttons helpers, and MakeSlots then flattens
 * them into the list that ControlRebinder searches for conflicts. The table holds no bindings
 * itself: a slot only names an action and a part, and the current inputs are read from the action
 * map.
 */
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The rows of the controls page: each action (the walk's four directions apart) with its keyboard-and-mouse
/// slot and its gamepad slot; a row without one of them shows a fixed input (the mouse looks) or nothing.
/// </summary>
public static class ControlRows
{
    public sealed record Row(string LabelKey, string LabelSuffix, ControlSlot? Keyboard, ControlSlot? Gamepad, string? FixedKeyboardKey = null);

    /// <summary>
    /// Must stay above Slots: static initializers run in textual order, and MakeSlots would
    /// otherwise enumerate a null All.
    /// </summary>
    public static IReadOnlyList<Row> All { get; } = Make();

    /// <summary>Every slot of the page, keyboard ones first in row order, then the gamepad's.</summary>
    public static IReadOnlyList<ControlSlot> Slots { get; } = MakeSlots();

    private static List<Row> Make()
    {
        var rows = new List<Row>
        {
            Walk("Controls.WalkForward", SlotPart.Up, withStick: true),
            Walk("Controls.WalkBack", SlotPart.Down, withStick: false),
            Walk("Controls.WalkLeft", SlotPart.Left, withStick: false),
            Walk("Controls.WalkRight", SlotPart.Right, withStick: false),
            new("Controls.Look", "", null, new ControlSlot(PlayerActions.Look, "Controls.Look", "", SlotPart.Stick, true), "Controls.Mouse"),
            Buttons(PlayerActions.Interact, "Controls.Interact"),
            Buttons(PlayerActions.Hide, "Controls.Hide"),
            Buttons(PlayerActions.Crouch, "Controls.Crouch"),
            Buttons(PlayerActions.Run, "Controls.Run"),
            Buttons(PlayerActions.Inventory, "Controls.Inventory"),
            Buttons(PlayerActions.Pause, "Controls.Pause"),
            Buttons(PlayerActions.Fullscreen, "Controls.Fullscreen"),
            Buttons(PlayerActions.Hints, "Controls.Hints"),
            Buttons(PlayerActions.MapView, "Controls.Map"),
            Buttons(PlayerActions.Journal, "Controls.Journal"),
            Buttons(PlayerActions.CloseNote, "Controls.CloseNote"),
            Buttons(PlayerActions.Shoot, "Controls.Shoot"),
            Buttons(PlayerActions.FreePointer, "Controls.FreePointer"),
        };
        // The parentheses make the sum come first: i = 0 gives the suffix " 1", not " 01".
        // PlayerActions.Slots needs at least SlotCount entries.
        for (var i = 0; i < PlayerActions.SlotCount; i++) rows.Add(Buttons(PlayerActions.Slots[i], "Controls.Slot", " " + (i + 1)));
        return rows;
    }

    /// <summary>
    /// One stick drives all four directions, so a single row carries it, under the general walk
    /// label that prompts then show.
    /// </summary>
    private static Row Walk(string label, SlotPart part, bool withStick) => new(label, "",
        new ControlSlot(PlayerActions.Walk, label, "", part, false),
        withStick ? new ControlSlot(PlayerActions.Walk, "Controls.Walk", "", SlotPart.Stick, true) : null);

    private static Row Buttons(string action, string label, string suffix = "") => new(label, suffix,
        new ControlSlot(action, label, suffix, SlotPart.Buttons, false),
        new ControlSlot(action, label, suffix, SlotPart.Buttons, true));

    private static List<ControlSlot> MakeSlots()
    {
        var slots = new List<ControlSlot>();
        foreach (var r in All) if (r.Keyboard is { } k) slots.Add(k);
        // A second pass keeps row order within each device; a conflict search returns the first
        // matching slot.
        foreach (var r in All) if (r.Gamepad is { } g) slots.Add(g);
        return slots;
    }
}
