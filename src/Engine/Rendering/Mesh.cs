using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>Triangles with positions, normals and texture coordinates (counter-clockwise faces are the front).</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public Vector3[] Vertices { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    public int[] Indices { get; set; } = [];

    public Bounds LocalBounds { get; set; }

    /// <summary>Grows when the geometry changes, so the backend uploads it again.</summary>
    public int Version { get; set; }

    /// <summary>The directions its faces look, worked out when first asked for (<see cref="FacePlanes.Of"/>).</summary>
    internal FacePlanes? Faces;

    /// <summary>Works out <see cref="LocalBounds"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            LocalBounds = default;
            return;
        }
        var min = Vertices[0];
        var max = Vertices[0];
        for (var i = 1; i < Vertices.Length; i++)
        {
            min = Vector3.Min(min, Vertices[i]);
            max = Vector3.Max(max, Vertices[i]);
        }
        LocalBounds = new Bounds(min, max);
    }

    /// <summary>Marks the geometry as changed so it is uploaded again.</summary>
    public void MarkChanged() => Version++;
}
