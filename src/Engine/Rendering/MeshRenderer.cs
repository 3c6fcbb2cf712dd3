using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Visibility;

namespace Greasepaint.Engine.Rendering;

/// <summary>Draws a mesh with its materials at the object's place; skipped when outside every camera's view.</summary>
public sealed class MeshRenderer : Behaviour
{
    private RenderWorld? world;
    private int boundsTransformVersion = -1;
    private Mesh? boundsMesh;
    private int boundsMeshVersion = -1;
    private Bounds worldBounds;

    public Mesh? Mesh { get; set; }

    public Material[] Materials { get; set; } = [];

    /// <summary>The first material.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>Seen by at least one camera in the last drawn frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The cells the renderer's box reaches into, kept by the render world's cell visibility.</summary>
    internal CellMembership? Cells;

    /// <summary>The mesh's bounds in world space, brought up to date when the object or the mesh changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            var tv = Transform.Version;
            if (tv != boundsTransformVersion || !ReferenceEquals(mesh, boundsMesh) || (mesh?.Version ?? 0) != boundsMeshVersion)
            {
                worldBounds = mesh is null ? new Bounds(Transform.Position, Transform.Position) : TransformBounds(mesh.LocalBounds, Transform.LocalToWorld);
                boundsTransformVersion = tv;
                boundsMesh = mesh;
                boundsMeshVersion = mesh?.Version ?? 0;
            }
            return worldBounds;
        }
    }

    protected internal override void OnEnable()
    {
        world = Runtime.Render;
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
        if (IsVisible) RenderWorld.DeliverVisibility(this, false);
    }

    /// <summary>The box around a local box after a transform (centre and extent form).</summary>
    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var center = Vector3.Transform(local.Center, m);
        var e = local.Size * 0.5f;
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center - extent, center + extent);
    }
}
