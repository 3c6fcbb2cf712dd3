/*
 * Builds the sandbox canvas in code: two captions, a button that toggles the fog and a slider that
 * sets how far it reaches. Both controls write straight to RenderSettings, so their effect shows
 * in the scene at once and no state is kept here.
 */
using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;

namespace Greasepaint.Content.Scenes;

/// <summary>The test bed's UI: a label in English, one in Arabic (right-aligned), a button and a slider for the fog.</summary>
internal static class SandboxPanel
{
    public static void Build()
    {
        var canvas = new GameObject("SandboxCanvas").AddComponent<Canvas>();
        var root = canvas.GameObject;

        Label(root, "EnglishLabel", "Sandbox: WASD to walk, mouse to look, Alt frees the pointer",
            new Vector2(0, 1), new Vector2(40, -50), new Vector2(1100, 60), new Vector2(0, 0.5f), TextAlignment.MiddleLeft);
        // The text goes through ArabicShaper before it reaches the label. Anchor, pivot and
        // alignment are all on the right, so the line grows leftwards from the corner of the
        // screen.
        Label(root, "ArabicLabel", ArabicShaper.Shape("مرحبا بك في البيت المظلم"),
            new Vector2(1, 1), new Vector2(-40, -50), new Vector2(800, 60), new Vector2(1, 0.5f), TextAlignment.MiddleRight);

        var buttonRt = UiKit.Place(root, "FogButton", new Vector2(0, 0), new Vector2(40, 60), new Vector2(320, 80), new Vector2(0, 0));
        var buttonImage = buttonRt.GameObject.AddComponent<Image>();
        buttonImage.Color = new Color(0.25f, 0.22f, 0.2f, 0.9f);
        var button = buttonRt.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        var caption = Label(buttonRt.GameObject, "FogButtonText", "Toggle fog", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(320, 80), new Vector2(0.5f, 0.5f), TextAlignment.MiddleCenter);
        // The caption covers the whole button, so it must not catch the pointer, or it would come
        // between a click and the button.
        caption.RaycastTarget = false;
        button.OnClick.AddListener(() =>
        {
            RenderSettings.FogEnabled = !RenderSettings.FogEnabled;
            Log.Info($"Sandbox fog {(RenderSettings.FogEnabled ? "on" : "off")}");
        });

        var sliderRt = UiKit.Place(root, "FogSlider", new Vector2(0, 0), new Vector2(400, 80), new Vector2(500, 40), new Vector2(0, 0));
        sliderRt.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.15f, 0.85f);
        var slider = sliderRt.GameObject.AddComponent<Slider>();
        // Starts with no size; with its anchors on the left edge and stretched over the full
        // height, its width is left for the slider to set.
        var fill = UiKit.Place(sliderRt.GameObject, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f));
        fill.AnchorMax = new Vector2(0, 1);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = new Color(0.6f, 0.15f, 0.1f, 0.9f);
        // Fill and handle both ignore the pointer, so presses and drags land on the slider's own
        // background image.
        fillImage.RaycastTarget = false;
        var handle = UiKit.Place(sliderRt.GameObject, "Handle", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(20, 56), new Vector2(0.5f, 0.5f));
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Color = new Color(0.9f, 0.85f, 0.8f);
        handleImage.RaycastTarget = false;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range is set before the value, so the fog distance is not measured against the
        // slider's default limits.
        slider.MinValue = 4f;
        slider.MaxValue = 30f;
        slider.Value = RenderSettings.FogEndDistance;
        // Subscribed only after the first value is set, so building the panel does not write to
        // the fog distance; only later changes do.
        slider.OnValueChanged += v => RenderSettings.FogEndDistance = v;
    }

    /// <summary>
    /// The pivot decides which point of the label sits at the given position: x 0 lets it extend to
    /// the right, x 1 to the left. It should agree with the alignment, or the text starts away from
    /// the edge it belongs to.
    /// </summary>
    private static TextLabel Label(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2 pivot, TextAlignment alignment)
    {
        var rt = UiKit.Place(parent, name, anchor, position, size, pivot);
        var label = rt.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 34;
        label.Alignment = alignment;
        label.Color = new Color(0.9f, 0.88f, 0.82f);
        return label;
    }
}
