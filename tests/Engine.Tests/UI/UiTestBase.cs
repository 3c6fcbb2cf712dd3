/*
 * Sets up UI tests on a 1920x1080 screen with an otherwise empty scene, and gives them short ways
 * to build canvases and elements and to work the mouse. The constructor does the set-up, so it is
 * ready before a test body runs. Mouse helpers write the pointer's state to the host's input and
 * then tick, so the interface reacts before the helper returns and a test can assert straight
 * away.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.UI;

/// <summary>A window of 1920x1080 (canvas scale 1), helpers to place elements and to drive the mouse.</summary>
public abstract class UiTestBase : EngineTestBase
{
    protected UiTestBase()
    {
        // Set before the scene loads, so that whatever reads the size while loading already finds
        // 1920x1080.
        Host.Platform.ScreenSize = new Vector2(1920, 1080);
        LoadScene(_ => { });
    }

    protected static Canvas MakeCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element anchored at a point of its parent (bottom-left origin), pivot centred unless given.</summary>
    protected static RectTransform Place(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return rt;
    }

    /// <summary>A button with a background image at a position relative to the parent's centre.</summary>
    protected static Button MakeButton(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var rt = Place(name, parent, new Vector2(0.5f, 0.5f), position, size);
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject.AddComponent<Button>();
    }

    protected void MouseDown(Vector2 at)
    {
        Host.Input.SetMousePosition(at);
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Tick();
    }

    protected void MouseMove(Vector2 to)
    {
        Host.Input.SetMousePosition(to);
        Tick();
    }

    /// <summary>
    /// The move and the release fall in the same tick, so a point other than the pressed one lets
    /// go there with no separate move in between.
    /// </summary>
    protected void MouseUp(Vector2 at)
    {
        Host.Input.SetMousePosition(at);
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Tick();
    }

    /// <summary>
    /// Press and release are ticked separately; set within one tick, the press would be overwritten
    /// before the interface ran.
    /// </summary>
    protected void MouseClick(Vector2 at)
    {
        MouseDown(at);
        MouseUp(at);
    }

    /// <summary>
    /// Compares each component by itself with a strict bound: 100 against 100.005 passes, against
    /// 100.02 fails.
    /// </summary>
    protected static void AssertRect(Rect expected, Rect actual)
    {
        const float tolerance = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance &&
                    MathF.Abs(expected.Y - actual.Y) < tolerance &&
                    MathF.Abs(expected.Width - actual.Width) < tolerance &&
                    MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }
}
