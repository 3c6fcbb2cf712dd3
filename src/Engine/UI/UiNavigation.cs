using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.UI;

/// <summary>
/// Keyboard and gamepad use of the on-screen controls: the arrow keys, the d-pad or the left stick move a
/// selection among the buttons and sliders a pointer could click now, Enter, Space or the south button presses the
/// selected button, and left and right move a selected slider. A frame is drawn round the selection.
/// </summary>
/// <remarks>
/// It works only while the pointer is free (a menu, a pause screen, an open panel) and the game leaves it on: with
/// the pointer locked to the view the same keys and sticks walk and look. The controls are those of the uppermost
/// screen that has any. The first direction pressed selects the one nearest the top left; when the selection stops
/// being clickable (hidden, switched off, covered by a panel it opened) the top left one of what is uppermost then
/// takes it over. Moving or clicking the mouse hides the frame until the next direction. Held directions repeat.
/// While a field takes typed text, Enter and Space are the field's.
/// </remarks>
public sealed class UiNavigation
{
    public const float FirstRepeatSeconds = 0.45f;
    public const float RepeatSeconds = 0.14f;
    public const float StickThreshold = 0.5f;

    /// <summary>How much of its range one step moves a slider.</summary>
    public const float SliderStep = 0.05f;

    private readonly UiSystem ui;
    private readonly List<UiDrawItem> drawn = new();
    private readonly List<Behaviour> candidates = new();
    private readonly List<Rect> candidateRects = new();
    private Vector2 heldDirection;
    private float repeatIn;

    internal UiNavigation(UiSystem ui) => this.ui = ui;

    /// <summary>The selected button or slider, or null.</summary>
    public Behaviour? Selected { get; private set; }

    /// <summary>The frame round the selection is drawn (the last input was a key, a button or a stick).</summary>
    public bool Shown { get; private set; }

    /// <summary>Off, the keys and the sticks are left to the game even while the pointer is free.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The colour of the frame round the selection.</summary>
    public Color FrameColor { get; set; } = Color.White;

    /// <summary>Selects a control (null clears); the frame shows.</summary>
    public void Select(Behaviour? control)
    {
        Selected = control is Button or Slider ? control : null;
        Shown = Selected is not null;
    }

    /// <summary>One frame; with a field taking typed text, Enter and Space are the field's and only the gamepad presses.</summary>
    internal void Process(InputState input, float unscaledDelta, bool pointerMoved, bool pointerPressed, bool typing)
    {
        // A settings screen listening for a new input suspends the actions: the keys are its own then.
        if (!Enabled || input.CursorLocked || input.Actions.Suspended)
        {
            Shown = false;
            heldDirection = Vector2.Zero;
            return;
        }
        if (pointerMoved || pointerPressed) Shown = false;
        if (Shown) KeepToWhatIsClickable();
        else if (Selected is not null && !IsLive(Selected)) Selected = null;

        var direction = DirectionHeld(input);
        var step = false;
        if (direction == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
        }
        else if (direction != heldDirection)
        {
            heldDirection = direction;
            repeatIn = FirstRepeatSeconds;
            step = true;
        }
        else
        {
            repeatIn -= unscaledDelta;
            if (repeatIn <= 0f)
            {
                repeatIn = RepeatSeconds;
                step = true;
            }
        }
        if (step) Move(direction);

        if (Selected is Button button && Shown && Submitted(input, typing)) button.Click();
    }

    /// <summary>While the frame shows, the selection follows what can be clicked: a panel opened over it takes it.</summary>
    private void KeepToWhatIsClickable()
    {
        Gather();
        if (Selected is not null && candidates.Contains(Selected)) return;
        Selected = candidates.Count > 0 ? candidates[TopLeft()] : null;
        Shown = Selected is not null;
    }

    private void Move(Vector2 direction)
    {
        Gather();
        if (candidates.Count == 0)
        {
            Selected = null;
            return;
        }
        var at = Selected is null ? -1 : candidates.IndexOf(Selected);
        if (at < 0 || !Shown)
        {
            // Showing the frame again, or a first choice: the selection stays if it still stands, else the top left.
            if (at < 0) Selected = candidates[TopLeft()];
            Shown = true;
            return;
        }
        if (Selected is Slider slider && direction.Y == 0f)
        {
            slider.NormalizedValue += direction.X * SliderStep;
            return;
        }
        var from = candidateRects[at].Center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i == at) continue;
            var to = candidateRects[i].Center - from;
            var along = Vector2.Dot(to, direction);
            if (along <= 1f) continue;
            var aside = MathF.Abs(to.X * direction.Y - to.Y * direction.X);
            // Within the half plane ahead; straight ahead is worth more than near but off to the side.
            var score = along + 2.5f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        if (best >= 0) Selected = candidates[best];
    }

    /// <summary>
    /// The drawn item of the selection (its own graphic, or else the first of its children's) in a frame's draw
    /// list, when the frame round it is shown: the backend draws the frame over everything.
    /// </summary>
    public bool TryGetFrame(List<UiDrawItem> items, out UiDrawItem selected)
    {
        selected = default;
        if (!Shown || Selected is null || !IsLive(Selected)) return false;
        var child = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var go = items[i].Graphic.GameObject;
            if (ReferenceEquals(go, Selected.GameObject))
            {
                selected = items[i];
                return true;
            }
            if (child < 0 && go.Transform.IsChildOf(Selected.Transform)) child = i;
        }
        if (child < 0) return false;
        selected = items[child];
        return true;
    }

    private int TopLeft()
    {
        var best = 0;
        for (var i = 1; i < candidates.Count; i++)
        {
            Rect a = candidateRects[i], b = candidateRects[best];
            if (a.Y < b.Y - 1f || (MathF.Abs(a.Y - b.Y) <= 1f && a.X < b.X)) best = i;
        }
        return best;
    }

    /// <summary>
    /// The buttons and sliders a pointer could click now (drawn, interactable, and on top at their centre) on the
    /// uppermost canvas that has any: a panel over the HUD, a pause screen or a card keeps the selection to itself.
    /// </summary>
    private void Gather()
    {
        candidates.Clear();
        candidateRects.Clear();
        ui.CollectDrawList(drawn);
        Canvas? uppermost = null;
        for (var i = 0; i < drawn.Count; i++)
        {
            var item = drawn[i];
            if (!item.TakesPointer || !item.Interactable) continue;
            var control = ControlOf(item.Graphic.GameObject);
            if (control is null || candidates.Contains(control) || !IsInteractable(control)) continue;
            var top = TopAt(item.Rect.Center);
            if (top is null || !ReferenceEquals(ControlOf(top.GameObject), control)) continue;
            // The list runs from the lowest canvas up: a control on a higher one starts the choice afresh.
            if (!ReferenceEquals(item.Canvas, uppermost))
            {
                uppermost = item.Canvas;
                candidates.Clear();
                candidateRects.Clear();
            }
            candidates.Add(control);
            candidateRects.Add(item.Rect);
        }
    }

    /// <summary>What the pointer would hit at a window position: the last drawn item there that takes it.</summary>
    private UiGraphic? TopAt(Vector2 position)
    {
        for (var i = drawn.Count - 1; i >= 0; i--)
            if (drawn[i].TakesPointer && drawn[i].Rect.Contains(position)) return drawn[i].Graphic;
        return null;
    }

    private static Behaviour? ControlOf(GameObject? go) =>
        (Behaviour?)UiHierarchy.FindHandler<Button>(go) ?? UiHierarchy.FindHandler<Slider>(go);

    private static bool IsInteractable(Behaviour control) => control switch
    {
        Button b => b.IsInteractableInHierarchy,
        Slider s => s.Interactable && s.IsActiveAndEnabled && UiHierarchy.GroupsAllowInteraction(s.GameObject),
        _ => false,
    };

    private static bool IsLive(Behaviour control) => !control.IsDestroyed && control.GameObject.ActiveInHierarchy && IsInteractable(control);

    private static Vector2 DirectionHeld(InputState input)
    {
        // Window space: x to the right, y down.
        if (input.GetKey(Key.Up) || input.GetButton(GamepadButton.DpadUp) || input.GetAxis(GamepadAxis.LeftY) < -StickThreshold) return new Vector2(0, -1);
        if (input.GetKey(Key.Down) || input.GetButton(GamepadButton.DpadDown) || input.GetAxis(GamepadAxis.LeftY) > StickThreshold) return new Vector2(0, 1);
        if (input.GetKey(Key.Left) || input.GetButton(GamepadButton.DpadLeft) || input.GetAxis(GamepadAxis.LeftX) < -StickThreshold) return new Vector2(-1, 0);
        if (input.GetKey(Key.Right) || input.GetButton(GamepadButton.DpadRight) || input.GetAxis(GamepadAxis.LeftX) > StickThreshold) return new Vector2(1, 0);
        return Vector2.Zero;
    }

    private static bool Submitted(InputState input, bool typing) =>
        input.GetButtonDown(GamepadButton.South) ||
        (!typing && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Space)));
}
