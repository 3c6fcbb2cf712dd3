using System.Numerics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Physics;

/// <summary>Physics queries of the current runtime.</summary>
public static class Physics
{
    /// <summary>The current runtime's gravity.</summary>
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static PhysicsWorld World => EngineRuntime.Current.Physics;
#pragma warning restore RS0030

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The nearest hit along the ray against colliders on the mask's layers (triggers only when asked).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Colliders whose shape touches the sphere; appended to the list.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything,
        bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    /// <summary>Places every collider where its object is now (queries do this for moving ones by themselves).</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
