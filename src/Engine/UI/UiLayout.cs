using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.UI;

/// <summary>The rectangle arithmetic of UI layout, in window pixels.</summary>
internal static class UiLayout
{
    public static Rect FullScreen(Vector2 screen) => new(0, 0, screen.X, screen.Y);

    /// <summary>
    /// Places <paramref name="rt"/> inside <paramref name="parent"/> (both top-left window pixels). The anchors and
    /// offsets are authored with +Y up, so the arithmetic runs from the parent's bottom edge.
    /// </summary>
    public static Rect Place(RectTransform rt, Rect parent, float scale)
    {
        var parentMin = new Vector2(parent.X, parent.YMax); // bottom-left corner; Y grows downwards on screen
        var span = new Vector2(parent.Width, parent.Height);
        var aMin = rt.AnchorMin;
        var aMax = rt.AnchorMax;
        var size = span * (aMax - aMin) + rt.SizeDelta * scale;
        if (size.X < 0) size.X = 0;
        if (size.Y < 0) size.Y = 0;
        var anchorMinPoint = span * aMin;
        var anchorMaxPoint = span * aMax;
        var pivotPoint = anchorMinPoint + (anchorMaxPoint - anchorMinPoint) * rt.Pivot + rt.AnchoredPosition * scale;
        var min = pivotPoint - size * rt.Pivot; // offset up and right from the parent's bottom-left corner
        return new Rect(parentMin.X + min.X, parentMin.Y - min.Y - size.Y, size.X, size.Y);
    }

    /// <summary>The window rectangle of an object, worked out from its root canvas down.</summary>
    public static Rect ScreenRectOf(GameObject go)
    {
        var screen = go.Runtime.Platform.ScreenSize;
        var root = RootCanvasOf(go);
        var scale = root is null ? 1f : Canvas.ComputeScale(screen, root.ReferenceResolution, root.MatchWidthOrHeight);
        return RectOf(go.Transform, root?.Transform, FullScreen(screen), scale);
    }

    private static Rect RectOf(Transform t, Transform? rootTransform, Rect screenRect, float scale)
    {
        if (t == rootTransform || t.Parent is null) return PlaceOrFill(t, screenRect, scale, isRoot: true);
        var parentRect = RectOf(t.Parent, rootTransform, screenRect, scale);
        return PlaceOrFill(t, parentRect, scale, isRoot: false);
    }

    private static Rect PlaceOrFill(Transform t, Rect parent, float scale, bool isRoot)
    {
        // A root canvas covers the window whatever its own rect says.
        if (isRoot && t.GameObject.GetComponent<Canvas>() is not null) return parent;
        var rt = t.GameObject.GetComponent<RectTransform>();
        return rt is null ? parent : Place(rt, parent, scale);
    }

    /// <summary>The outermost canvas above (or on) the object, whatever its state.</summary>
    public static Canvas? RootCanvasOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c is not null) found = c;
        }
        return found;
    }
}
