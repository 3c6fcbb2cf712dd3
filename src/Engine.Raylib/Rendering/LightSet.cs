using System.Numerics;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>The packed lights of one draw call, as the shader reads them; reused from draw to draw.</summary>
internal sealed class LightSet
{
    public readonly Vector4[] Positions = new Vector4[ShaderSource.MaxLightsPerDraw];
    public readonly Vector4[] Directions = new Vector4[ShaderSource.MaxLightsPerDraw];
    public readonly Vector4[] Colors = new Vector4[ShaderSource.MaxLightsPerDraw];

    public int Count;

    /// <summary>Identifies which frame lights are in the set, so an unchanged set is not sent again.</summary>
    public ulong Signature;

    public void Clear()
    {
        Count = 0;
        Signature = 0;
    }
}
