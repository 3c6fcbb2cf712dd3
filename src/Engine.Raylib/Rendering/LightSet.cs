using System.Numerics;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// The packed lights of one draw call, as the shader reads them (spots, then points, then directional lights);
/// reused from draw to draw.
/// </summary>
internal sealed class LightSet
{
    public readonly Vector4[] Positions = new Vector4[ShaderSource.MaxLightsPerDraw];
    public readonly Vector4[] Directions = new Vector4[ShaderSource.MaxLightsPerDraw];
    public readonly Vector4[] Colors = new Vector4[ShaderSource.MaxLightsPerDraw];

    public int Count;
    public int Spots;
    public int Points;
    public int Directionals;

    /// <summary>Identifies which frame lights are in the set, so an unchanged set is not sent again.</summary>
    public ulong Signature;

    public void Clear()
    {
        Count = 0;
        Spots = 0;
        Points = 0;
        Directionals = 0;
        Signature = 0;
    }
}
