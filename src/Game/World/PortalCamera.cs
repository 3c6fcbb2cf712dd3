using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.World;

/// <summary>
/// The extra camera of a portal: each frame it stands, relative to <see cref="portal"/>, where the player's camera
/// stands relative to <see cref="otherPortal"/>, and looks the way the player looks turned by the angle between the
/// two portals, so the other portal's surface shows what lies beyond this one.
/// </summary>
/// <remarks>
/// A surface shows its camera's picture stretched over its own shape, not cut out of the screen. With
/// <see cref="fitToPortal"/> the camera therefore looks through the middle of <see cref="portal"/> with a field of
/// view just wide enough for the surface as the player sees it, and begins its view at the surface, so what stands
/// between it and the surface (the wall the portal hides) is not drawn.
/// </remarks>
public sealed class PortalCamera : Behaviour
{
    public Transform? playerCamera;
    public Transform? portal;
    public Transform? otherPortal;

    public bool fitToPortal;

    /// <summary>Half the height of the portal's surface, metres (for <see cref="fitToPortal"/>).</summary>
    public float portalHalfHeight = 1f;

    /// <summary>How far before the surface the view begins, as a share of the distance to it.</summary>
    public float nearShare = 0.85f;

    private Camera? view;

    protected override void OnStart()
    {
        view = GetComponent<Camera>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (otherPortal is null || portal is null || playerCamera is null) return;
        var position = portal.Position + (playerCamera.Position - otherPortal.Position);
        Transform.Position = position;
        if (fitToPortal && view.Alive())
        {
            var through = portal.Position - position;
            var distance = through.Length();
            if (distance < 1e-3f) return;
            Transform.Rotation = MathX.LookRotation(through / distance, Vector3.UnitY);
            view.FieldOfView = Math.Clamp(2f * MathF.Atan(portalHalfHeight / distance) / MathX.Deg2Rad, 5f, 150f);
            view.NearPlane = MathF.Max(0.05f, distance * nearShare);
            return;
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Angle(portal.Rotation, otherPortal.Rotation) * MathX.Deg2Rad);
        var direction = Vector3.Transform(playerCamera.Forward, turn);
        if (direction.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(direction, Vector3.UnitY);
    }
}
