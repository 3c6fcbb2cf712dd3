using System.Numerics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Raylib.Rendering;
using Greasepaint.Engine.Raylib.Text;
using Greasepaint.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.UI;

/// <summary>
/// Draws the UI over the 3D picture from the UI system's draw list (already laid out at the canvas reference
/// resolution and scaled to the window, with tints and group alphas applied): images, texts and the caret of
/// the focused input field.
/// </summary>
internal sealed unsafe class UiRenderer(FontLibrary fonts, GpuCache cache) : IDisposable
{
    private readonly Utf8Cache utf8 = new();
    private readonly List<UiDrawItem> items = new();

    public void Draw(EngineRuntime runtime, int width, int height)
    {
        runtime.Ui.CollectDrawList(items);
        var focusedLabel = runtime.Ui.FocusedField?.TextComponent;
        var caretOn = (runtime.Clock.UnscaledTime % 1.0) < 0.5;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Color.A <= 0.001f) continue;
            if (item.Kind == UiDrawKind.Image) DrawImage(item);
            else if (item.Text is { } text) DrawText(item, text, caretOn && ReferenceEquals(item.Graphic, focusedLabel));
        }
        var navigation = runtime.Ui.Navigation;
        if (navigation.TryGetFrame(items, out var selected)) DrawSelectionFrame(selected, navigation.FrameColor);
        items.Clear();
    }

    /// <summary>The keyboard or gamepad selection: a frame a little outside the control, over everything.</summary>
    private static void DrawSelectionFrame(in UiDrawItem item, Mathematics.Color color)
    {
        var r = item.Rect;
        var gap = 5f * item.Scale;
        var thick = MathF.Max(2f, 4f * item.Scale);
        var frame = new Raylib_cs.Rectangle(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap);
        Rl.DrawRectangleRoundedLinesEx(frame, 0.25f, 6, thick, RaylibRenderer.ToRl(color));
    }

    private void DrawImage(in UiDrawItem item)
    {
        var r = item.Rect;
        var color = RaylibRenderer.ToRl(item.Color);
        var fill = Math.Clamp(item.FillAmount, 0f, 1f);
        if (item.Fill == ImageFill.Radial360)
        {
            // A pie clockwise from the top; raylib measures angles clockwise from +X on screen.
            var center = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            Rl.DrawCircleSector(center, MathF.Min(r.Width, r.Height) / 2, -90, -90 + 360 * fill, 48, color);
            return;
        }
        var dest = new Raylib_cs.Rectangle(r.X, r.Y, r.Width, r.Height);
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (item.Fill == ImageFill.Horizontal)
        {
            dest.Width *= fill;
            u1 = fill;
        }
        else if (item.Fill == ImageFill.Vertical)
        {
            dest.Y += dest.Height * (1 - fill);
            dest.Height *= fill;
            v0 = 1 - fill;
        }
        if (dest.Width <= 0 || dest.Height <= 0) return;
        if (item.Picture is null)
        {
            Rl.DrawRectangleRec(dest, color);
            return;
        }
        var tex = cache.GetTexture(item.Picture, cache.FullSize);
        var src = new Raylib_cs.Rectangle(u0 * tex.Width, v0 * tex.Height, (u1 - u0) * tex.Width, (v1 - v0) * tex.Height);
        // Render targets are stored upside down.
        if (item.Picture is Greasepaint.Engine.Rendering.RenderTexture) src.Height = -src.Height;
        if (item.Rotation != 0)
        {
            // Turned about its centre: raylib places the origin point at the destination's corner.
            var half = new Vector2(dest.Width / 2, dest.Height / 2);
            dest.X += half.X;
            dest.Y += half.Y;
            Rl.DrawTexturePro(tex, src, dest, half, item.Rotation, color);
            return;
        }
        Rl.DrawTexturePro(tex, src, dest, Vector2.Zero, 0, color);
    }

    private void DrawText(in UiDrawItem item, string text, bool caret)
    {
        if (text.Length == 0 && !caret) return;
        if (!fonts.TryGetFont(text, out var font)) return;
        var size = MathF.Max(1, item.FontSize);
        var bytes = utf8.Get(text);
        fixed (byte* p = bytes)
        {
            var measured = text.Length == 0 ? new Vector2(0, size) : Rl.MeasureTextEx(font, (sbyte*)p, size, 0);
            var r = item.Rect;
            if (item.FitToBox && text.Length > 0 && (measured.X > r.Width || measured.Y > r.Height) && measured.X > 0 && measured.Y > 0)
            {
                // A larger reading size must not push the text out of its box: it is drawn as large as fits.
                size = MathF.Max(1, size * MathF.Min(r.Width / measured.X, r.Height / measured.Y));
                measured = Rl.MeasureTextEx(font, (sbyte*)p, size, 0);
            }
            var x = item.Alignment switch
            {
                TextAlignment.MiddleLeft or TextAlignment.UpperLeft or TextAlignment.LowerLeft => r.X,
                TextAlignment.MiddleRight or TextAlignment.UpperRight or TextAlignment.LowerRight => r.XMax - measured.X,
                _ => r.X + (r.Width - measured.X) / 2,
            };
            var y = item.Alignment switch
            {
                TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => r.Y,
                TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => r.YMax - measured.Y,
                _ => r.Y + (r.Height - measured.Y) / 2,
            };
            var color = RaylibRenderer.ToRl(item.Color);
            if (text.Length > 0 && (IsLeftAligned(item.Alignment) || text.IndexOf('\n') < 0))
            {
                var at = new Vector2(MathF.Round(x), MathF.Round(y));
                DrawOutline(font, (sbyte*)p, at, size, color.A);
                Rl.DrawTextEx(font, (sbyte*)p, at, size, 0, color);
            }
            else if (text.Length > 0) DrawLinesAligned(font, bytes, p, item, size, measured.Y, y, color);
            if (caret) Rl.DrawRectangleRec(new Raylib_cs.Rectangle(x + measured.X + 2, y, MathF.Max(2, size / 16), measured.Y), color);
        }
    }

    private static bool IsLeftAligned(TextAlignment a) =>
        a is TextAlignment.MiddleLeft or TextAlignment.UpperLeft or TextAlignment.LowerLeft;

    /// <summary>
    /// A text of several lines, centred or right-aligned line by line (the font draws every line from the same
    /// left edge), so right-to-left text keeps a straight right edge. Each line is drawn from the cached bytes by
    /// ending it for a moment where its line break stands, so nothing is allocated.
    /// </summary>
    private static void DrawLinesAligned(Raylib_cs.Font font, byte[] bytes, byte* p, in UiDrawItem item, float size,
        float height, float top, Raylib_cs.Color color)
    {
        var lines = 1;
        for (var i = 0; i < bytes.Length - 1; i++)
            if (bytes[i] == (byte)'\n') lines++;
        var step = (height - size) / (lines - 1);
        var r = item.Rect;
        var right = item.Alignment is TextAlignment.MiddleRight or TextAlignment.UpperRight or TextAlignment.LowerRight;
        var start = 0;
        for (var line = 0; line < lines; line++)
        {
            var end = start;
            while (end < bytes.Length - 1 && bytes[end] != (byte)'\n') end++;
            var saved = bytes[end];
            bytes[end] = 0;
            var width = Rl.MeasureTextEx(font, (sbyte*)(p + start), size, 0).X;
            var x = right ? r.XMax - width : r.X + (r.Width - width) / 2;
            var at = new Vector2(MathF.Round(x), MathF.Round(top + line * step));
            DrawOutline(font, (sbyte*)(p + start), at, size, color.A);
            Rl.DrawTextEx(font, (sbyte*)(p + start), at, size, 0, color);
            bytes[end] = saved;
            start = end + 1;
        }
    }

    /// <summary>
    /// A dark rim round the letters, so a label reads on a lit pillow as well as on a black wall: the text drawn in
    /// near-black at eight offsets of about a twentieth of its size.
    /// </summary>
    private static void DrawOutline(Raylib_cs.Font font, sbyte* text, Vector2 at, float size, byte alpha)
    {
        var rim = MathF.Max(1f, MathF.Round(size / 20f));
        var shade = new Raylib_cs.Color((byte)8, (byte)6, (byte)6, (byte)(alpha * 0.85f));
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) Rl.DrawTextEx(font, text, new Vector2(at.X + dx * rim, at.Y + dy * rim), size, 0, shade);
    }

    /// <summary>Text over everything, centred on a point, in the bundled font (window notes).</summary>
    public void DrawPlainText(string text, float centerX, float centerY, float size)
    {
        var font = fonts.Primary;
        var bytes = utf8.Get(text);
        fixed (byte* p = bytes)
        {
            var measured = Rl.MeasureTextEx(font, (sbyte*)p, size, 0);
            Rl.DrawTextEx(font, (sbyte*)p, new Vector2(centerX - measured.X / 2, centerY - measured.Y / 2), size, 0, Raylib_cs.Color.White);
        }
    }

    public void Dispose() => items.Clear();
}
