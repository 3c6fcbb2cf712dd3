using System.Numerics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Physics;

/// <summary>Physics queries of the current runtime.</summary>
public static class Physics
{
    /// <summary>The current runtime's gravity.</summary>
    public static Vector3 Gravity
    {
        get => EngineRuntime.Current.Physics.Gravity;
        set => EngineRuntime.Current.Physics.Gravity = value;
    }

    /// <summary>The nearest hit along the ray against colliders on the mask's layers (triggers only when asked).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false) =>
        EngineRuntime.Current.Physics.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Colliders whose shape touches the sphere; appended to the list.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything,
        bool hitTriggers = false) =>
        EngineRuntime.Current.Physics.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    /// <summary>Places every collider where its object is now (queries do this for moving ones by themselves).</summary>
    public static void SyncTransforms() => EngineRuntime.Current.Physics.SyncTransforms();
}
