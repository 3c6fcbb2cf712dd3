using System.Numerics;
using Raylib_cs;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// The 3D view drawn at a fraction of the window's size and then stretched over it, so a smaller render scale
/// shades fewer pixels; the UI is drawn afterwards at full size.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D target;
    private int width, height;

    public void Begin(int screenWidth, int screenHeight, float scale)
    {
        var w = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        var h = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        if (target.Id == 0 || w != width || h != height)
        {
            if (target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(target);
            target = Raylib_cs.Raylib.LoadRenderTexture(w, h);
            Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            width = w;
            height = h;
        }
        Raylib_cs.Raylib.BeginTextureMode(target);
    }

    public void EndAndShow(int screenWidth, int screenHeight)
    {
        Raylib_cs.Raylib.EndTextureMode();
        // Render targets are stored upside down.
        var source = new Rectangle(0, 0, width, -height);
        Raylib_cs.Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0, Color.White);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
