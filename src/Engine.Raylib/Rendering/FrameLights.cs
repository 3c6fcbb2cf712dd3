using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// The enabled lights of a frame, packed once, and the choice of the nearest few that reach each drawn mesh.
/// </summary>
internal sealed class FrameLights
{
    private Vector4[] positions = new Vector4[32];
    private Vector4[] directions = new Vector4[32];
    private Vector4[] colors = new Vector4[32];
    private readonly int[] chosen = new int[ShaderSource.MaxLightsPerDraw];
    private readonly float[] chosenScore = new float[ShaderSource.MaxLightsPerDraw];

    public int Count { get; private set; }

    public void Gather(IReadOnlyList<Light> lights)
    {
        Count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            var intensity = l.ShownIntensity;
            if (intensity <= 0 || l.IsDestroyed) continue;
            if (Count == positions.Length)
            {
                Array.Resize(ref positions, Count * 2);
                Array.Resize(ref directions, Count * 2);
                Array.Resize(ref colors, Count * 2);
            }
            var t = l.Transform;
            var type = l.Type switch { LightType.Spot => 1f, LightType.Directional => 2f, _ => 0f };
            var cosHalf = MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathX.Deg2Rad);
            positions[Count] = new Vector4(t.Position, type);
            directions[Count] = new Vector4(t.Forward, cosHalf);
            colors[Count] = new Vector4(l.Color.R * intensity, l.Color.G * intensity, l.Color.B * intensity, MathF.Max(0.01f, l.Range));
            Count++;
        }
    }

    /// <summary>Fills the set with the lights that reach the box, nearest first (directional lights always).</summary>
    public void Choose(Bounds bounds, LightSet set, int maxLights = ShaderSource.MaxLightsPerDraw)
    {
        var n = 0;
        var most = Math.Clamp(maxLights, 1, chosen.Length);
        ulong signature = 0;
        for (var i = 0; i < Count; i++)
        {
            float score;
            if (positions[i].W > 1.5f)
            {
                score = -1;
            }
            else
            {
                var p = new Vector3(positions[i].X, positions[i].Y, positions[i].Z);
                var d = Vector3.Distance(Vector3.Clamp(p, bounds.Min, bounds.Max), p);
                if (d >= colors[i].W) continue;
                score = d / colors[i].W;
            }
            // Keep the best few in a small sorted list.
            var at = n < most ? n : most;
            while (at > 0 && chosenScore[at - 1] > score) at--;
            if (at >= most) continue;
            var last = Math.Min(n, most - 1);
            for (var k = last; k > at; k--)
            {
                chosen[k] = chosen[k - 1];
                chosenScore[k] = chosenScore[k - 1];
            }
            chosen[at] = i;
            chosenScore[at] = score;
            if (n < most) n++;
        }
        for (var k = 0; k < n; k++)
        {
            var i = chosen[k];
            set.Positions[k] = positions[i];
            set.Directions[k] = directions[i];
            set.Colors[k] = colors[i];
            signature = signature * 31 + (ulong)(i + 1);
        }
        set.Count = n;
        set.Signature = signature;
    }
}
