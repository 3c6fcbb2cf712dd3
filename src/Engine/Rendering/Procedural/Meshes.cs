using System.Numerics;

namespace Greasepaint.Engine.Rendering.Procedural;

/// <summary>Simple shapes made in code, centred on the origin, with outward normals and texture coordinates.</summary>
public static class Meshes
{
    /// <summary>A box of the given size; <paramref name="uvPerUnit"/> above 0 repeats the texture per world unit.</summary>
    public static Mesh Box(Vector3 size, float uvPerUnit = 0)
    {
        var b = new QuadMeshBuilder();
        b.AddBox(Vector3.Zero, size, false, uvPerUnit);
        return b.ToMesh("Box");
    }

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A flat square on the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, float uvPerUnit = 0)
    {
        var b = new QuadMeshBuilder();
        var hw = width / 2;
        var hd = depth / 2;
        var uv = uvPerUnit > 0 ? new Vector2(width * uvPerUnit, depth * uvPerUnit) : Vector2.One;
        b.AddQuad(new Vector3(-hw, 0, hd), new Vector3(hw, 0, hd), new Vector3(hw, 0, -hd), new Vector3(-hw, 0, -hd), uv);
        return b.ToMesh("Plane");
    }

    /// <summary>A UV sphere.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new QuadMeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var v = r / (float)rings;
            var phi = v * MathF.PI;
            for (var s = 0; s <= segments; s++)
            {
                var u = s / (float)segments;
                var theta = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n, new Vector2(u, v));
            }
        }
        Grid(b, 0, rings, segments);
        return b.ToMesh("Sphere");
    }

    /// <summary>An upright cylinder with caps, its axis along Y.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new QuadMeshBuilder();
        var h = height / 2;
        var first = b.VertexCount;
        for (var row = 0; row <= 1; row++)
        {
            var y = row == 0 ? h : -h;
            for (var s = 0; s <= segments; s++)
            {
                var u = s / (float)segments;
                var theta = u * MathF.Tau;
                var n = new Vector3(MathF.Cos(theta), 0, -MathF.Sin(theta));
                b.AddVertex(new Vector3(n.X * radius, y, n.Z * radius), n, new Vector2(u, row));
            }
        }
        Grid(b, first, 1, segments);
        Cap(b, radius, h, segments, up: true);
        Cap(b, radius, -h, segments, up: false);
        return b.ToMesh("Cylinder");
    }

    /// <summary>An upright capsule: a cylinder of the given total height with half-sphere ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        var half = MathF.Max(0, height / 2 - radius);
        var b = new QuadMeshBuilder();
        var rows = 0;
        // Rings from the top pole to the bottom pole; the equator ring is repeated to make the straight middle.
        for (var r = 0; r <= capRings * 2 + 1; r++)
        {
            var top = r <= capRings;
            var k = top ? r : r - 1;
            var phi = k / (float)(capRings * 2) * MathF.PI;
            var offset = top ? half : -half;
            for (var s = 0; s <= segments; s++)
            {
                var u = s / (float)segments;
                var theta = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));
                var p = n * radius + new Vector3(0, offset, 0);
                b.AddVertex(p, n, new Vector2(u, 0.5f - p.Y / MathF.Max(height, 0.001f)));
            }
            rows = r;
        }
        Grid(b, 0, rows, segments);
        return b.ToMesh("Capsule");
    }

    // Joins rows of (segments + 1) vertices, laid out top to bottom with the angle running counter-clockwise
    // seen from above, into outward-facing triangles.
    private static void Grid(QuadMeshBuilder b, int first, int rows, int segments)
    {
        var stride = segments + 1;
        for (var r = 0; r < rows; r++)
        for (var s = 0; s < segments; s++)
        {
            var a = first + r * stride + s;
            var below = a + stride;
            b.AddTriangle(a, below, below + 1);
            b.AddTriangle(a, below + 1, a + 1);
        }
    }

    private static void Cap(QuadMeshBuilder b, float radius, float y, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        var ring = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var theta = s / (float)segments * MathF.Tau;
            var x = MathF.Cos(theta);
            var z = -MathF.Sin(theta);
            b.AddVertex(new Vector3(x * radius, y, z * radius), n, new Vector2(0.5f + x * 0.5f, 0.5f + z * 0.5f));
        }
        for (var s = 0; s < segments; s++)
        {
            if (up) b.AddTriangle(center, ring + s, ring + s + 1);
            else b.AddTriangle(center, ring + s + 1, ring + s);
        }
    }
}
