using System.Numerics;

namespace Greasepaint.Engine.Rendering.Procedural;

/// <summary>Collects quads and triangles into one mesh; each face gets its own vertices so edges stay sharp.</summary>
public sealed class QuadMeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int VertexCount => vertices.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>A triangle of three existing vertices, counter-clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// A flat quad from its four corners, counter-clockwise seen from the front; the normal follows from the
    /// winding. The texture runs 0..uvScale across it.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvScale)
    {
        var normal = Vector3.Cross(b - a, d - a);
        var i = AddVertex(a, normal, new Vector2(0, uvScale.Y));
        AddVertex(b, normal, new Vector2(uvScale.X, uvScale.Y));
        AddVertex(c, normal, new Vector2(uvScale.X, 0));
        AddVertex(d, normal, new Vector2(0, 0));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => AddQuad(a, b, c, d, Vector2.One);

    /// <summary>An axis-aligned box of quads facing outwards (or inwards, for a room seen from inside).</summary>
    public void AddBox(Vector3 center, Vector3 size, bool facingInwards = false, float uvPerUnit = 0)
    {
        var h = size * 0.5f;
        var p = new Vector3[8];
        for (var i = 0; i < 8; i++)
            p[i] = center + new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
        Vector2 Uv(float w, float hh) => uvPerUnit > 0 ? new Vector2(w * uvPerUnit, hh * uvPerUnit) : Vector2.One;
        // Corner index bits: 1 = +X, 2 = +Y, 4 = +Z. Each face listed counter-clockwise from outside.
        Face(p[4], p[5], p[7], p[6], Uv(size.X, size.Y)); // +Z
        Face(p[1], p[0], p[2], p[3], Uv(size.X, size.Y)); // -Z
        Face(p[5], p[1], p[3], p[7], Uv(size.Z, size.Y)); // +X
        Face(p[0], p[4], p[6], p[2], Uv(size.Z, size.Y)); // -X
        Face(p[6], p[7], p[3], p[2], Uv(size.X, size.Z)); // +Y
        Face(p[0], p[1], p[5], p[4], Uv(size.X, size.Z)); // -Y
        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uv)
        {
            if (facingInwards) AddQuad(b, a, d, c, uv);
            else AddQuad(a, b, c, d, uv);
        }
    }

    /// <summary>The collected geometry as a mesh with its bounds worked out.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Indices = indices.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
