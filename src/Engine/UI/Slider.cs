using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, dragged left to right along the element's rectangle. The value is
/// always clamped (and rounded with <see cref="WholeNumbers"/>); listeners hear only real changes.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Revalidate(); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Revalidate(); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Revalidate(); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between the minimum (0) and the maximum (1).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the left to the value: its right anchor follows the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Sits at the value: both its horizontal anchors follow the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public event Action<float>? OnValueChanged;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    internal void RaiseChanged() => OnValueChanged?.Invoke(Value);

    private float Validate(float v)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Revalidate() => Set(value, notify: true);

    private void Set(float v, bool notify)
    {
        var valid = Validate(v);
        if (valid == value)
        {
            UpdateVisuals();
            return;
        }
        value = valid;
        UpdateVisuals();
        if (notify) RaiseChanged();
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect is not null) FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);

    void IDragHandler.OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    // A copy's listeners start empty: the template's would be told about the copy's value.
    protected override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = null;
    }

    private void SetFromPointer(Vector2 position)
    {
        if (!Interactable || !IsActiveAndEnabled || !UiHierarchy.GroupsAllowInteraction(GameObject)) return;
        var rect = UiLayout.ScreenRectOf(GameObject);
        if (rect.Width <= 0) return;
        NormalizedValue = (position.X - rect.X) / rect.Width;
    }
}
