using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Values;

namespace Greasepaint.Engine.UI;

/// <summary>
/// A pressable element; click listeners run in the order they were added. It takes the pointer through a graphic
/// on its object (or a child's). Its target graphic is tinted by the state colours.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private UiGraphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state colours; when unset, the first graphic on the button's object.</summary>
    public UiGraphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintedBy == this) targetGraphic.TintedBy = null;
            targetGraphic = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    public SceneEvent OnClick { get; } = new();

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The pointer is over the button (or one of its children).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A pointer went down on the button and has not been released yet.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Interactable itself, switched on, and not under a group that forbids interaction.</summary>
    public bool IsInteractableInHierarchy => Interactable && IsActiveAndEnabled && UiHierarchy.GroupsAllowInteraction(GameObject);

    /// <summary>The tint of the state the button shows now: disabled, pressed, highlighted or normal.</summary>
    public Color CurrentTint =>
        !IsInteractableInHierarchy ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    /// <summary>Presses the button as the pointer would (nothing when not interactable). True when it clicked.</summary>
    public bool Click()
    {
        if (!IsInteractableInHierarchy) return false;
        OnClick.Invoke();
        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (IsInteractableInHierarchy) IsPressed = true;
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Click();

    internal bool Tints(UiGraphic graphic) =>
        targetGraphic is null ? graphic.GameObject == GameObject && GetComponent<UiGraphic>() == graphic : targetGraphic == graphic;

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        IsPressed = false;
        IsHovered = false;
    }
}
