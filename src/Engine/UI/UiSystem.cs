using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.UI;

/// <summary>
/// The canvases of the runtime, the order they draw in and the routing of pointer events to them.
/// </summary>
/// <remarks>
/// Drawing: call <see cref="CollectDrawList"/> once per frame after the frame's logic and draw the items in list
/// order (back to front). Canvases go by ascending <see cref="Canvas.SortOrder"/> (ties keep the order they were
/// switched on in); inside a canvas the walk is depth-first: an object's own graphics, then its children in
/// sibling order, so later siblings and deeper children draw above earlier ones. Inactive objects, switched-off
/// graphics and switched-off canvases (also nested ones) are left out with everything below them.
/// The pointer hits the same items in reverse order: what draws on top takes the pointer first.
/// </remarks>
public sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UiDrawItem> scratch = new();
    private readonly PointerState mouse = new(InputState.MousePointerId);
    private readonly PointerState simulated = new(InputState.MousePointerId);
    private Button? hovered;
    private InputField? focused;
    private bool focusClaimed;
    private Vector2 lastPointerPosition;

    private readonly EngineRuntime runtime;

    internal UiSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
        Navigation = new UiNavigation(this);
    }

    /// <summary>The keyboard and gamepad selection among the controls.</summary>
    public UiNavigation Navigation { get; }

    /// <summary>Switched-on canvases, in drawing order (ascending sort order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>The field that receives typed characters, if any.</summary>
    public InputField? FocusedField => focused;

    /// <summary>The button the mouse is over, if any.</summary>
    public Button? HoveredButton => hovered;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>
    /// Clears <paramref name="into"/> and fills it with every visible graphic, back to front, with its window
    /// rectangle, final colour (group alpha and button tint applied) and content. Allocates nothing once the list
    /// has grown to size.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        SortCanvases();
        var screen = runtime.Platform.ScreenSize;
        var full = UiLayout.FullScreen(screen);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot) continue;
            var scale = Canvas.ComputeScale(screen, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
            Walk(into, canvas.GameObject, canvas, full, scale, 1f, true, true, isRoot: true);
        }
    }

    /// <summary>The top-most element under a window position that takes the pointer, or null.</summary>
    public UiGraphic? RaycastTop(Vector2 screenPosition)
    {
        if (canvases.Count == 0) return null;
        CollectDrawList(scratch);
        for (var i = scratch.Count - 1; i >= 0; i--)
        {
            var item = scratch[i];
            if (item.TakesPointer && item.Rect.Contains(screenPosition)) return item.Graphic;
        }
        return null;
    }

    /// <summary>Whether some element that takes the pointer lies under the window position.</summary>
    public bool IsPointerOverUi(Vector2 screenPosition) => RaycastTop(screenPosition) is not null;

    /// <summary>
    /// Clicks the first active button whose object has this name, through the same checks as a pointer click
    /// (the button and its groups must be interactable). False, with a warning, when there is none or it refused.
    /// </summary>
    public bool PressButton(string objectName)
    {
        var button = FindActiveButton(objectName);
        if (button is null)
        {
            Log.Warning($"No active button named \"{objectName}\" to press.");
            return false;
        }
        if (button.Click()) return true;
        Log.Warning($"Button \"{objectName}\" is not interactable; the press was ignored.");
        return false;
    }

    /// <summary>
    /// Whether a button of that name is there for a person to press: active, interactable, and on a canvas that is
    /// shown (asked quietly, unlike <see cref="PressButton"/>).
    /// </summary>
    public bool CanPress(string objectName) =>
        FindActiveButton(objectName) is { IsInteractableInHierarchy: true } button && OnShownCanvas(button.GameObject);

    private static bool OnShownCanvas(GameObject go) => go.GetComponentInParent<Canvas>() is not { } canvas || canvas.Enabled;

    /// <summary>Simulates a press and release of the pointer at a window position. False when no element was there.</summary>
    public bool ClickAt(Vector2 screenPosition)
    {
        var hit = RaycastTop(screenPosition)?.GameObject;
        if (hit is null) return false;
        Press(simulated, screenPosition, hit);
        Release(simulated, screenPosition, RaycastTop(screenPosition)?.GameObject);
        return true;
    }

    /// <summary>Gives the keyboard focus to a field (null takes it away); the field losing it ends its edit.</summary>
    public void Focus(InputField? field)
    {
        focusClaimed = true;
        if (ReferenceEquals(field, focused)) return;
        var old = focused;
        focused = field;
        if (old is not null)
        {
            old.IsFocused = false;
            try
            {
                old.RaiseEndEdit();
            }
            catch (Exception e)
            {
                Guard.Report(e, old, "end of edit");
            }
        }
        if (field is not null) field.IsFocused = true;
    }

    /// <summary>Start of frame: pointer presses and releases go to the top-most target under the pointer.</summary>
    internal void ProcessPointer()
    {
        var input = runtime.Input;
        var position = input.MousePosition;
        var held = input.GetMouseButton(MouseButton.Left);
        var goesDown = input.GetMouseButtonDown(MouseButton.Left);
        if (canvases.Count == 0 && !mouse.Pressed && hovered is null && focused is null) return;
        var moved = position != lastPointerPosition || input.MouseDelta != Vector2.Zero;
        lastPointerPosition = position;
        // Typing into a field, Enter and Space are the field's.
        Navigation.Process(input, runtime.Clock.UnscaledDeltaTime, moved, goesDown, typing: focused is not null);
        var hit = RaycastTop(position)?.GameObject;
        UpdateHover(hit);
        if (mouse.Pressed && (goesDown || !held)) Release(mouse, position, hit);
        if (goesDown)
        {
            Press(mouse, position, hit);
            // A click that began and ended between two frames is a whole click, not a press that never ends.
            if (!held) Release(mouse, position, RaycastTop(position)?.GameObject);
        }
        else if (mouse.Pressed) DragIfMoved(mouse, position);
        if (focused is not null && focused.IsActiveAndEnabled) focused.ProcessKeyboard(input);
    }

    private void UpdateHover(GameObject? hit)
    {
        var now = UiHierarchy.FindHandler<Button>(hit);
        if (ReferenceEquals(now, hovered)) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = now;
        if (now is not null) now.IsHovered = true;
    }

    private void Press(PointerState state, Vector2 position, GameObject? hit)
    {
        state.Clear();
        state.Pressed = true;
        state.LastPosition = position;
        var e = state.Event;
        e.Position = position;
        e.PressPosition = position;
        e.Delta = Vector2.Zero;
        var focusBefore = focused;
        focusClaimed = false;
        if (hit is not null)
        {
            state.PressObject = hit;
            state.UpTarget = UiHierarchy.FindHandler<IPointerUpHandler>(hit);
            state.ClickTarget = UiHierarchy.FindHandler<IPointerClickHandler>(hit);
            state.DragTarget = UiHierarchy.FindHandler<IDragHandler>(hit);
            var down = UiHierarchy.FindHandler<IPointerDownHandler>(hit);
            if (down is not null)
            {
                try
                {
                    down.OnPointerDown(e);
                }
                catch (Exception ex)
                {
                    Guard.Report(ex, down as EngineObject, "pointer down");
                }
            }
        }
        // A press anywhere else takes the focus away from the field that had it.
        if (!focusClaimed && focusBefore is not null && ReferenceEquals(focused, focusBefore)) Focus(null);
    }

    private static void DragIfMoved(PointerState state, Vector2 position)
    {
        if (position == state.LastPosition) return;
        var e = state.Event;
        e.Delta = position - state.LastPosition;
        e.Position = position;
        state.LastPosition = position;
        var drag = state.DragTarget;
        if (!UiHierarchy.IsLive(drag)) return;
        try
        {
            drag!.OnDrag(e);
        }
        catch (Exception ex)
        {
            Guard.Report(ex, drag as EngineObject, "drag");
        }
    }

    private static void Release(PointerState state, Vector2 position, GameObject? hit)
    {
        var e = state.Event;
        e.Delta = position - state.LastPosition;
        e.Position = position;
        var up = state.UpTarget;
        var click = state.ClickTarget;
        state.Clear();
        if (UiHierarchy.IsLive(up))
        {
            try
            {
                up!.OnPointerUp(e);
            }
            catch (Exception ex)
            {
                Guard.Report(ex, up as EngineObject, "pointer up");
            }
        }
        if (click is null || hit is null || !UiHierarchy.IsLive(click)) return;
        if (!ReferenceEquals(UiHierarchy.FindHandler<IPointerClickHandler>(hit), click)) return;
        try
        {
            click.OnPointerClick(e);
        }
        catch (Exception ex)
        {
            Guard.Report(ex, click as EngineObject, "pointer click");
        }
    }

    private Button? FindActiveButton(string objectName)
    {
        var all = runtime.AllObjects;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!string.Equals(go.Name, objectName, StringComparison.Ordinal) || go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var button = go.GetComponent<Button>();
            if (button is { IsActiveAndEnabled: true }) return button;
        }
        return null;
    }

    // Stable insertion sort: few canvases, usually already in order, and no allocation.
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static void Walk(List<UiDrawItem> into, GameObject go, Canvas canvas, Rect parentRect, float scale,
        float alpha, bool interactable, bool blocks, bool isRoot)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var rect = parentRect;
        var rt = go.GetComponent<RectTransform>();
        if (!isRoot && rt is not null) rect = UiLayout.Place(rt, parentRect, scale);
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c is CanvasGroup { Enabled: true } group)
            {
                alpha *= Math.Clamp(group.Alpha, 0f, 1f);
                interactable &= group.Interactable;
                blocks &= group.BlocksPointer;
            }
            else if (!isRoot && c is Canvas { Enabled: false })
            {
                return;
            }
        }
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is UiGraphic { Enabled: true, IsDestroyed: false } graphic)
                into.Add(MakeItem(graphic, canvas, rect, scale, alpha, interactable, blocks));
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(into, children[i].GameObject, canvas, rect, scale, alpha, interactable, blocks, isRoot: false);
    }

    private static UiDrawItem MakeItem(UiGraphic graphic, Canvas canvas, Rect rect, float scale, float alpha,
        bool interactable, bool blocks)
    {
        var color = graphic.Color * TintOf(graphic);
        color = color.WithAlpha(color.A * alpha);
        var image = graphic as Image;
        var label = graphic as TextLabel;
        return new UiDrawItem
        {
            Graphic = graphic,
            Kind = graphic.Kind,
            Canvas = canvas,
            Rect = rect,
            Color = color,
            Alpha = alpha,
            Scale = scale,
            TakesPointer = graphic.RaycastTarget && blocks,
            Interactable = interactable,
            Picture = image?.Picture,
            Fill = image?.Fill ?? ImageFill.None,
            FillAmount = image?.FillAmount ?? 1f,
            Rotation = image?.Rotation ?? 0f,
            Text = label?.Text,
            FontSize = label is null ? 0f : label.FontSize * scale * MathF.Max(0.1f, canvas.TextScale),
            FitToBox = label is not null && canvas.TextScale > 1f,
            Alignment = label?.Alignment ?? TextAlignment.MiddleCenter,
        };
    }

    private static Color TintOf(UiGraphic graphic)
    {
        var button = graphic.TintedBy;
        if (button is not { IsDestroyed: false } || button.TargetGraphic != graphic) button = graphic.GetComponent<Button>();
        if (button is null || !button.IsActiveAndEnabled || !button.Tints(graphic)) return Color.White;
        return button.CurrentTint;
    }
}
