using System.Numerics;

namespace Greasepaint.Engine.Rendering;

/// <summary>
/// The directions a mesh's flat faces look, in its own space, each with the plane furthest back among the faces
/// that look that way. A face is drawn only from in front (back faces are culled) and lit only by a light in front
/// of it, so a light that is not in front of any face the eye is in front of adds nothing to the picture: the
/// lamp of the floor above to a ceiling seen from below, the room behind a wall to the wall's near side.
/// A mesh with a rounded face (normals that differ across a triangle or from its winding) or with more
/// directions than a box faces every way and keeps all its lights.
/// </summary>
internal sealed class FacePlanes
{
    public const int MostDirections = 6;

    /// <summary>How close two face directions must be to count as one (the cosine between them).</summary>
    private const float SameDirection = 0.9999f;

    /// <summary>How closely the vertex normals must follow the winding for the face to count as flat.</summary>
    private const float FlatNormal = 0.999f;

    private readonly Vector3[] normals = new Vector3[MostDirections];
    private readonly float[] offsets = new float[MostDirections];
    private int count;
    private int meshVersion;

    /// <summary>No test can leave a light out.</summary>
    public bool EveryWay { get; private set; }

    /// <summary>The mesh's face directions, worked out again when its geometry changed.</summary>
    public static FacePlanes Of(Mesh mesh)
    {
        var f = mesh.Faces;
        if (f is not null && f.meshVersion == mesh.Version) return f;
        f ??= new FacePlanes();
        f.Build(mesh);
        mesh.Faces = f;
        return f;
    }

    /// <summary>
    /// Whether a light at <paramref name="light"/> can fall on a face seen from <paramref name="eye"/>, both in
    /// the mesh's own space.
    /// </summary>
    public bool CanLight(Vector3 eye, Vector3 light)
    {
        if (EveryWay) return true;
        for (var i = 0; i < count; i++)
        {
            var n = normals[i];
            var o = offsets[i];
            if (Vector3.Dot(n, eye) > o && Vector3.Dot(n, light) > o) return true;
        }
        return false;
    }

    private void Build(Mesh mesh)
    {
        meshVersion = mesh.Version;
        count = 0;
        EveryWay = false;
        var v = mesh.Vertices;
        var vn = mesh.Normals;
        var idx = mesh.Indices;
        var hasNormals = vn.Length == v.Length;
        // A little slack, so rounding never leaves out a light that grazes a face.
        var slack = 1e-4f * MathF.Max(1f, mesh.LocalBounds.Size.Length());
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            var g = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            var length = g.Length();
            if (length < 1e-12f) continue;
            g /= length;
            if (hasNormals && (!Follows(vn[a], g) || !Follows(vn[b], g) || !Follows(vn[c], g)))
            {
                EveryWay = true;
                return;
            }
            var at = 0;
            while (at < count && Vector3.Dot(normals[at], g) < SameDirection) at++;
            var n = at < count ? normals[at] : g;
            var back = MathF.Min(Vector3.Dot(n, v[a]), MathF.Min(Vector3.Dot(n, v[b]), Vector3.Dot(n, v[c])));
            if (at == count)
            {
                if (count == MostDirections)
                {
                    EveryWay = true;
                    return;
                }
                normals[count] = g;
                offsets[count] = back - slack;
                count++;
            }
            else
            {
                offsets[at] = MathF.Min(offsets[at], back - slack);
            }
        }
    }

    private static bool Follows(Vector3 normal, Vector3 face)
    {
        var l = normal.Length();
        return l > 1e-6f && Vector3.Dot(normal, face) / l > FlatNormal;
    }
}
