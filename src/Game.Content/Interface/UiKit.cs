using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;

namespace Greasepaint.Content.Interface;

/// <summary>Small helpers for laying out canvases as an author would: anchored rectangles, pictures, labels and buttons.</summary>
public static class UiKit
{
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);
    public static readonly Vector2 BottomCentre = new(0.5f, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static readonly Color TextTint = new(0.92f, 0.9f, 0.85f);

    // State tints multiply the panel's picture, which cannot be brightened past itself: the resting state is
    // dimmed so that hovering can light the rim, and a press flushes it red.
    public static readonly Color ButtonNormal = new(0.78f, 0.76f, 0.74f);
    public static readonly Color ButtonHover = Color.White;
    public static readonly Color ButtonPressed = new(0.95f, 0.42f, 0.36f);
    public static readonly Color ButtonDisabled = new(0.45f, 0.45f, 0.45f, 0.5f);

    public static GameObject Canvas(string name, int sortOrder, GameObject? parent = null)
    {
        var go = new GameObject(name, parent?.Transform);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return go;
    }

    /// <summary>An element placed at an anchor point of its parent, offset by <paramref name="position"/> (reference pixels, +Y up); its pivot is the middle unless given.</summary>
    public static RectTransform Place(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Fill(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    public static Image Picture(GameObject target, Color color, bool catchesPointer = true)
    {
        var image = target.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A label that shows the text of a localisation key and follows language changes.</summary>
    public static TextLabel LocalizedLabel(GameObject parent, string name, string key, float fontSize,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = PlainLabel(parent, name, fontSize, alignment);
        label.GameObject.AddComponent<LocalizedText>().LocalizationKey = key;
        return label;
    }

    /// <summary>A label whose text code sets.</summary>
    public static TextLabel PlainLabel(GameObject parent, string name, float fontSize, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rt = Fill(parent, name);
        var label = rt.GameObject.AddComponent<TextLabel>();
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = TextTint;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button on a rounded panel (square or wide to suit its size) with a caption of a localisation key.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string labelKey)
    {
        var rt = Place(parent, name, anchor, position, size);
        var image = Picture(rt.GameObject, Color.White);
        image.Picture = size.X > size.Y * 1.4f ? HudPictures.WideButton : HudPictures.Button;
        var button = rt.GameObject.AddComponent<Button>();
        Tint(button);
        button.TargetGraphic = image;
        if (labelKey.Length > 0) PlainLabel(rt.GameObject, "Label", 34f).GameObject.AddComponent<Caption>().localizationKey = labelKey;
        return button;
    }

    /// <summary>Gives a button the house's state tints.</summary>
    public static void Tint(Button button)
    {
        button.NormalColor = ButtonNormal;
        button.HighlightedColor = ButtonHover;
        button.PressedColor = ButtonPressed;
        button.DisabledColor = ButtonDisabled;
    }
}
