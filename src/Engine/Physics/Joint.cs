using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// Ties the rigid body of its object to another body, or to the world when none is connected: the body keeps
/// the placement it had relative to that when the joint first acted. Removing the component frees it.
/// </summary>
public class Joint : Component
{
    private bool captured;
    private Rigidbody? capturedFor;
    private Vector3 offset;
    private Quaternion relativeRotation = Quaternion.Identity;

    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>Whether the joint also keeps the body's rotation (a hinge lets it turn).</summary>
    private protected virtual bool HoldsRotation => true;

    /// <summary>Puts the body where the joint keeps it.</summary>
    internal void Hold(Rigidbody body)
    {
        var anchor = ConnectedBody.Alive() && ConnectedBody != body ? ConnectedBody : null;
        var t = body.Transform;
        if (!captured || !ReferenceEquals(capturedFor, anchor))
        {
            captured = true;
            capturedFor = anchor;
            offset = anchor is null ? t.Position : anchor.Transform.InverseTransformPoint(t.Position);
            relativeRotation = anchor is null ? t.Rotation : Quaternion.Inverse(anchor.Transform.Rotation) * t.Rotation;
        }
        var position = anchor is null ? offset : anchor.Transform.TransformPoint(offset);
        if (Vector3.DistanceSquared(position, t.Position) > 1e-12f) t.Position = position;
        if (!HoldsRotation) return;
        var rotation = anchor is null ? relativeRotation : anchor.Transform.Rotation * relativeRotation;
        if (MathF.Abs(Quaternion.Dot(rotation, t.Rotation)) < 0.999999f) t.Rotation = rotation;
    }

    protected override void OnCloned()
    {
        captured = false;
        capturedFor = null;
    }
}
