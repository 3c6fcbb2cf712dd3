using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

// API fixed for the other subsystems; the UI work replaces these bodies and splits the file.
namespace Greasepaint.Engine.UI;

/// <summary>A drawing surface for UI elements, laid out at a reference resolution and scaled to the window.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Higher orders draw above lower ones and get the pointer first.</summary>
    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
}

/// <summary>Fades and gates a subtree of UI: alpha, whether it takes input, whether it blocks the pointer.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;
}

/// <summary>
/// Where a UI element sits: anchors (0..1 of the parent rectangle; origin at the bottom left as authors place
/// things), a pivot, a position relative to the anchors and a size, in reference pixels.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle in window pixels, origin top-left.</summary>
    public Rect ScreenRect => throw new NotImplementedException();
}

/// <summary>Base of drawn UI elements.</summary>
public abstract class UiGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}

public enum ImageFill
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public sealed class Image : UiGraphic
{
    public Texture? Picture { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount { get; set; } = 1f;
}

public sealed class TextLabel : UiGraphic
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
}

/// <summary>A pressable element; click listeners run in the order they were added.</summary>
public sealed class Button : Behaviour
{
    public bool Interactable { get; set; } = true;

    public UiGraphic? TargetGraphic { get; set; }

    public Values.SceneEvent OnClick { get; } = new();

    /// <summary>Presses the button as the pointer would (nothing when not interactable).</summary>
    public void Click() => throw new NotImplementedException();
}

public sealed class Slider : Behaviour
{
    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public float Value { get; set; }

    public event Action<float>? OnValueChanged;

    internal void RaiseChanged() => OnValueChanged?.Invoke(Value);
}

public sealed class InputField : Behaviour
{
    public string Text { get; set; } = "";

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public event Action<string>? OnValueChanged;

    internal void RaiseChanged() => OnValueChanged?.Invoke(Text);
}

/// <summary>A press, release or click of a pointer (the mouse is id -1).</summary>
public sealed class PointerEvent
{
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
