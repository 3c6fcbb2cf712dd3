using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>A view into the scene, drawn to the screen or into a render texture; it looks along its object's forward (-Z).</summary>
public sealed class Camera : Behaviour
{
    private RenderWorld? world;

    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; set; } = 0.05f;

    public float FarPlane { get; set; } = 200f;

    /// <summary>Of the enabled cameras that draw to the screen, the one of highest depth is shown.</summary>
    public float Depth { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public RenderTexture? TargetTexture { get; set; }

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Whether the scene's fog applies to this camera's picture; an overhead map camera far above the floor turns it off.</summary>
    public bool SceneFog { get; set; } = true;

    /// <summary>
    /// Whether the rooms' cells and doorways limit what this camera draws. An overhead or outside camera (a map)
    /// stands in no room and looks down through the ceilings, not through the doorways: it turns this off.
    /// </summary>
    public bool UsesRoomCells { get; set; } = true;

    /// <summary>When set, this camera lights every surface with this ambient colour from all sides instead of the scene's.</summary>
    public Color? AmbientLight { get; set; }

    /// <summary>Bit per layer of the objects this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The enabled camera of highest depth that draws to the screen.</summary>
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    public static Camera? Main => EngineRuntime.Current.Render.MainCamera;
#pragma warning restore RS0030

    /// <summary>Width over height of what this camera draws into, given the screen's for screen cameras.</summary>
    public float AspectFor(float screenAspect) =>
        TargetTexture is { } t ? t.Width / (float)t.Height : screenAspect;

    /// <summary>World to camera space.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var rt = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(rt, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space (depth 0..1).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var near = MathF.Max(0.001f, NearPlane);
        var far = MathF.Max(near + 0.001f, FarPlane);
        if (Orthographic)
            return Matrix4x4.CreateOrthographic(OrthographicSize * 2 * aspect, OrthographicSize * 2, near, far);
        var fov = Math.Clamp(FieldOfView, 1f, 179f) * MathX.Deg2Rad;
        return Matrix4x4.CreatePerspectiveFieldOfView(fov, MathF.Max(0.01f, aspect), near, far);
    }

    /// <summary>The six planes of what this camera sees.</summary>
    public Frustum GetFrustum(float screenAspect) => Frustum.FromMatrix(ViewMatrix * ProjectionMatrix(AspectFor(screenAspect)));

    protected internal override void OnEnable()
    {
        world = Runtime.Render;
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }
}
