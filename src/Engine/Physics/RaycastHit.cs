/*
 * Carries the nearest hit out of PhysicsWorld.Raycast, which resets it to default on a miss.
 */
using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    /// <summary>
    /// Read only after a hit; a default value has a null Collider.
    /// </summary>
    public readonly GameObject GameObject => Collider.GameObject;

    public readonly Transform Transform => Collider.Transform;
}
