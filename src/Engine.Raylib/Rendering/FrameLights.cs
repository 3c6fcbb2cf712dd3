using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Visibility;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// The enabled lights of a frame, packed once as the shader reads them (see <see cref="ShaderSource"/>), and the
/// choice of the nearest few that reach each drawn mesh and share a room with it.
/// </summary>
internal sealed class FrameLights
{
    /// <summary>The inner cone of a spot lies this share of the way from its outer edge to its axis.</summary>
    public const float SpotSoftness = 0.35f;

    /// <summary>
    /// The cone cosine a point light is packed with: low enough that the cone's soft edge is wholly past the
    /// light's back, so the run-time form of the shader gives it its full light in every direction.
    /// </summary>
    public const float EveryDirection = -3f;

    private Vector4[] positions = new Vector4[32];
    private Vector4[] directions = new Vector4[32];
    private Vector4[] colors = new Vector4[32];
    private float[] ranges = new float[32];
    private LightType[] types = new LightType[32];
    private int[] reachingIndex = new int[32];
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
                Array.Resize(ref ranges, Count * 2);
                Array.Resize(ref types, Count * 2);
                Array.Resize(ref reachingIndex, Count * 2);
            }
            var t = l.Transform;
            var range = MathF.Max(0.01f, l.Range);
            // A point light is packed as a spot whose cone takes in every direction, so one packing serves both.
            var cosOuter = l.Type == LightType.Spot ? MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathX.Deg2Rad) : EveryDirection;
            var cosInner = cosOuter + (1f - cosOuter) * SpotSoftness;
            types[Count] = l.Type;
            reachingIndex[Count] = i;
            ranges[Count] = range;
            positions[Count] = new Vector4(t.Position, l.Type == LightType.Directional ? -1f : 1f / range);
            directions[Count] = new Vector4(t.Forward, cosOuter);
            colors[Count] = new Vector4(l.Color.R * intensity, l.Color.G * intensity, l.Color.B * intensity, 1f / MathF.Max(cosInner - cosOuter, 0.0001f));
            Count++;
        }
    }

    /// <summary>
    /// Fills the set with the nearest lights that reach the renderer's box and whose rooms it is in (directional
    /// lights always), packed spots first, then points, then directional lights. Seen from <paramref name="eye"/>,
    /// a light in front of none of the faces the eye sees is left out too.
    /// </summary>
    public void Choose(MeshRenderer renderer, CellVisibility? rooms, Vector3? eye, LightSet set, int maxLights = ShaderSource.MaxLightsPerDraw)
    {
        var bounds = renderer.WorldBounds;
        var faces = FacesSeenFrom(renderer, eye, out var toLocal, out var eyeLocal);
        var n = 0;
        var most = Math.Clamp(maxLights, 1, chosen.Length);
        for (var i = 0; i < Count; i++)
        {
            float score;
            if (types[i] == LightType.Directional)
            {
                score = -1;
            }
            else
            {
                var p = new Vector3(positions[i].X, positions[i].Y, positions[i].Z);
                var d = Vector3.Distance(Vector3.Clamp(p, bounds.Min, bounds.Max), p);
                if (d >= ranges[i] || (rooms is not null && !rooms.LightFalls(reachingIndex[i], renderer))) continue;
                if (types[i] == LightType.Spot && !SpotCone.Touches(p, new Vector3(directions[i].X, directions[i].Y, directions[i].Z), directions[i].W, bounds)) continue;
                if (faces is not null && !faces.CanLight(eyeLocal, Vector3.Transform(p, toLocal))) continue;
                score = d / ranges[i];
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
        ulong signature = 0;
        var slot = 0;
        set.Spots = Pack(set, LightType.Spot, n, ref slot, ref signature);
        set.Points = Pack(set, LightType.Point, n, ref slot, ref signature);
        set.Directionals = Pack(set, LightType.Directional, n, ref slot, ref signature);
        set.Count = n;
        set.Signature = signature;
    }

    /// <summary>
    /// The face directions of the renderer's mesh with the eye in the mesh's own space, or null when they cannot
    /// leave a light out: no eye, a mesh that faces every way, or a mirroring transform, which turns the faces round.
    /// </summary>
    private static FacePlanes? FacesSeenFrom(MeshRenderer renderer, Vector3? eye, out Matrix4x4 toLocal, out Vector3 eyeLocal)
    {
        toLocal = default;
        eyeLocal = default;
        if (eye is not { } e || renderer.Mesh is not { } mesh) return null;
        var faces = FacePlanes.Of(mesh);
        if (faces.EveryWay) return null;
        var toWorld = renderer.Transform.LocalToWorld;
        if (toWorld.GetDeterminant() <= 0 || !Matrix4x4.Invert(toWorld, out toLocal)) return null;
        eyeLocal = Vector3.Transform(e, toLocal);
        return faces;
    }

    private int Pack(LightSet set, LightType type, int n, ref int slot, ref ulong signature)
    {
        var packed = 0;
        for (var k = 0; k < n; k++)
        {
            var i = chosen[k];
            if (types[i] != type) continue;
            set.Positions[slot] = positions[i];
            set.Directions[slot] = directions[i];
            set.Colors[slot] = colors[i];
            signature = signature * 31 + (ulong)(i + 1);
            slot++;
            packed++;
        }
        return packed;
    }
}
