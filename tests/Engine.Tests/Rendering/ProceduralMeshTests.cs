/*
 * Checks the geometry of the generated meshes: array sizes, index ranges, unit normals, bounds,
 * winding and measurements. The shared Shapes table feeds two theories, which build a mesh from
 * each factory and walk its arrays. The remaining tests cover the inward-facing box and the
 * capsule's size.
 */
using System.Numerics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class ProceduralMeshTests
{
    /// <summary>
    /// Holds factories and not meshes, so each case builds its own. A new shape added here is
    /// covered by both theories, but the outward check expects a closed form around its bounds'
    /// centre.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> Shapes => new()
    {
        { "box", () => Meshes.Box(new Vector3(1, 2, 3)) },
        { "plane", () => Meshes.Plane(2, 3) },
        { "sphere", () => Meshes.Sphere(0.5f, 16, 10) },
        { "cylinder", () => Meshes.Cylinder(0.5f, 2f, 12) },
        { "capsule", () => Meshes.Capsule(0.4f, 2f, 12, 4) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void MeshesAreWellFormed(string name, Func<Mesh> make)
    {
        var m = make();
        Assert.True(m.Indices.Length > 0 && m.Indices.Length % 3 == 0, name);
        Assert.Equal(m.Vertices.Length, m.Normals.Length);
        Assert.Equal(m.Vertices.Length, m.Uvs.Length);
        foreach (var i in m.Indices) Assert.InRange(i, 0, m.Vertices.Length - 1);
        foreach (var n in m.Normals) Assert.Equal(1f, n.Length(), 3);
        // The small margin absorbs rounding in vertices that lie exactly on the bounds.
        foreach (var v in m.Vertices) Assert.True(m.LocalBounds.Expand(1e-4f).Contains(v));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FacesWindCounterClockwiseAroundOutwardNormals(string name, Func<Mesh> make)
    {
        var m = make();
        var centre = m.LocalBounds.Center;
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            // The cross product of two edges points to the side from which a, b, c run
            // counter-clockwise, so a positive dot with the summed normals means winding and
            // normals agree.
            var face = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            if (face.LengthSquared() < 1e-12f) continue; // a sliver at a pole
            var normal = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {t / 3} winds against its normals");
            var mid = (m.Vertices[a] + m.Vertices[b] + m.Vertices[c]) / 3;
            // A flat plane is left out because its triangles' middles lie level with its centre,
            // which makes this dot product zero.
            if (name != "plane") Assert.True(Vector3.Dot(normal, mid - centre) > 0, $"{name}: triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void BoxBuiltFacingInwardsShowsItsInside()
    {
        var b = new QuadMeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One * 4, facingInwards: true);
        var m = b.ToMesh("Room");
        // The box surrounds the origin, so a vertex position points outwards and an inward normal
        // gives a negative dot product.
        for (var i = 0; i < m.Vertices.Length; i++) Assert.True(Vector3.Dot(m.Normals[i], m.Vertices[i]) < 0);
    }

    [Fact]
    public void CapsuleHasTheAskedHeightAndRadius()
    {
        var m = Meshes.Capsule(0.5f, 3f);
        // The asked height includes the round ends: 3 in all, not 3 plus two radii. The width is
        // twice the radius, 1 for 0.5.
        Assert.Equal(3f, m.LocalBounds.Size.Y, 3);
        Assert.Equal(1f, m.LocalBounds.Size.X, 2);
    }
}
