using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.UI;

/// <summary>
/// An on-screen marker for the world position of its object: an icon over the point while it is in view, and on
/// the screen's edge with an arrow toward it while it is off screen or behind the viewer. It draws on a canvas
/// of its own, made when it is first switched on; switched off, it shows nothing.
/// </summary>
public sealed class WaypointMarker : Behaviour
{
    private GameObject? screen;
    private Canvas? canvas;
    private RectTransform? iconRect;
    private RectTransform? arrowRect;
    private Image? arrowImage;

    public Texture? Icon { get; set; }

    /// <summary>Drawn pointing up; turned toward the point while the marker sits on the edge.</summary>
    public Texture? Arrow { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The icon's size in reference pixels of a 1920x1080 screen.</summary>
    public float IconSize { get; set; } = 72f;

    /// <summary>How far from the screen's edge the marker stays, in reference pixels.</summary>
    public float EdgeMargin { get; set; } = 80f;

    /// <summary>Added to the object's position, so the marker floats over the thing rather than in it.</summary>
    public Vector3 Offset { get; set; }

    public int SortOrder { get; set; } = 2;

    /// <summary>The camera the point is seen through; the main camera when not set.</summary>
    public Camera? ViewCamera { get; set; }

    /// <summary>Where the marker was last placed, in window pixels from the top-left.</summary>
    public WaypointPlacement Placement { get; private set; }

    /// <summary>The canvas the marker draws on, once it has been switched on.</summary>
    public Canvas? ScreenCanvas => canvas;

    protected internal override void OnEnable()
    {
        if (!screen.Alive()) Build();
        canvas!.Enabled = true;
        Place();
    }

    protected internal override void OnDisable()
    {
        if (canvas.Alive()) canvas.Enabled = false;
    }

    protected internal override void OnLateFrame() => Place();

    protected internal override void OnDestroy()
    {
        if (screen.Alive()) GameObject.Destroy(screen);
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        // The copy marks its own object on its own canvas.
        screen = null;
        canvas = null;
        iconRect = null;
        arrowRect = null;
        arrowImage = null;
    }

    private void Build()
    {
        screen = new GameObject(Name + "Marker");
        canvas = screen.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        iconRect = Element(screen, "Icon", Icon, IconSize);
        arrowRect = Element(screen, "Arrow", Arrow, IconSize * 0.7f);
        arrowImage = arrowRect.GameObject.GetComponent<Image>();
    }

    private RectTransform Element(GameObject parent, string name, Texture? picture, float size)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.Picture = picture;
        image.Color = Color;
        image.RaycastTarget = false;
        return rt;
    }

    private void Place()
    {
        var cam = ViewCamera.Alive() ? ViewCamera : Runtime.Render.MainCamera;
        if (cam is null || canvas is null || iconRect is null || arrowRect is null || arrowImage is null) return;
        var size = Runtime.Platform.ScreenSize;
        if (size.X <= 0 || size.Y <= 0) return;
        var scale = Canvas.ComputeScale(size, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
        var view = cam.ViewMatrix;
        var projection = cam.ProjectionMatrix(cam.AspectFor(size.X / size.Y));
        var placement = WaypointPlacement.Place(Transform.Position + Offset, view, view * projection, size, EdgeMargin * scale);
        Placement = placement;
        // Window pixels from the top-left to reference pixels from the bottom-left, where the elements are anchored.
        var at = new Vector2(placement.Position.X, size.Y - placement.Position.Y) / scale;
        iconRect.AnchoredPosition = at;
        arrowImage.Enabled = !placement.OnScreen;
        if (placement.OnScreen) return;
        var radians = placement.ArrowDegrees * (MathF.PI / 180f);
        // The arrow sits beside the icon on the side of the point; screen Y grows down, reference Y up.
        var outward = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * (IconSize * 0.75f);
        arrowRect.AnchoredPosition = at + outward;
        arrowImage.Rotation = placement.ArrowDegrees;
    }
}
