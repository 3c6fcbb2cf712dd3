using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Raylib.Text;

namespace Greasepaint.Engine.Raylib.UI;

/// <summary>Draws the UI over the 3D picture.</summary>
internal sealed class UiRenderer(FontLibrary fonts) : IDisposable
{
    private readonly Utf8Cache utf8 = new();

    public void Draw(EngineRuntime runtime, int width, int height)
    {
    }

    public unsafe void DrawPlainText(string text, float centerX, float centerY, float size)
    {
        var font = fonts.Primary;
        var bytes = utf8.Get(text);
        fixed (byte* p = bytes)
        {
            var measured = Raylib_cs.Raylib.MeasureTextEx(font, (sbyte*)p, size, 0);
            Raylib_cs.Raylib.DrawTextEx(font, (sbyte*)p, new System.Numerics.Vector2(centerX - measured.X / 2, centerY - measured.Y / 2), size, 0, Raylib_cs.Color.White);
        }
    }

    public void Dispose()
    {
    }
}
