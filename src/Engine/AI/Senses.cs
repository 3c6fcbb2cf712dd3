using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.AI;

/// <summary>What a sight check needs: ranges, the cone, the eye, and the layers sensed and blocking.</summary>
public sealed class SightSettings
{
    /// <summary>How far a lit target (in a lamp's light, or carrying a lit torch) is seen.</summary>
    public float LitDistance = 12f;

    /// <summary>How far a target in the dark is seen.</summary>
    public float DarkDistance = 5f;

    /// <summary>Full width of the view cone, degrees.</summary>
    public float FieldOfView = 110f;

    public float EyeHeight = 1.6f;

    /// <summary>Only bodies on these layers are seen at all.</summary>
    public int SensedLayers = 1 << 9;

    /// <summary>Layers whose colliders block the view (walls, furniture, doors); the seer's own layer should be left out.</summary>
    public int BlockingLayers = LayerMask.Everything;
}

/// <summary>The senses' geometry: seeing an object and how far a noise carries to an ear.</summary>
public static class Senses
{
    /// <summary>
    /// True when <paramref name="target"/> is on a sensed layer, inside the cone and range from the eye, and the
    /// first thing a ray from the eye meets on the way to its middle is the target itself.
    /// </summary>
    public static bool CanSee(Transform seer, GameObject target, SightSettings s)
    {
        if (!target.ActiveInHierarchy || !LayerMask.Contains(s.SensedLayers, target.Layer)) return false;
        var eye = seer.Position + new Vector3(0, s.EyeHeight, 0);
        var aim = AimPoint(target);
        var toTarget = aim - eye;
        var distance = toTarget.Length();
        if (distance < 1e-3f) return true;
        var range = IsLit(target, aim) ? s.LitDistance : s.DarkDistance;
        if (distance > range) return false;
        var forward = seer.Forward;
        var flatForward = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
        var flatTo = new Vector3(toTarget.X, 0, toTarget.Z);
        // Very close, the cone does not matter: a body brushing the seer's shoulder is felt.
        if (flatTo.Length() > 1.2f && Mathematics.MathX.Angle(flatForward, flatTo) > s.FieldOfView * 0.5f) return false;
        var world = seer.GameObject.Runtime.Physics;
        if (!world.Raycast(eye, toTarget / distance, out var hit, distance + 0.5f, s.BlockingLayers | s.SensedLayers)) return true;
        if (hit.Transform.IsChildOf(seer)) return false;
        return hit.Transform.IsChildOf(target.Transform);
    }

    /// <summary>The middle of the target's first solid collider, or a point 1 m above its feet.</summary>
    public static Vector3 AimPoint(GameObject target)
    {
        var collider = target.GetComponent<Collider>();
        if (collider is not null && collider.Participates && !collider.IsTrigger) return collider.WorldBounds.Center;
        return target.Transform.Position + new Vector3(0, 1f, 0);
    }

    /// <summary>
    /// Lit when a spot light on the target itself shines (its torch), or the point lies well inside the reach of
    /// another light that is on.
    /// </summary>
    public static bool IsLit(GameObject target, Vector3 point)
    {
        var lights = target.Runtime.Render.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled || light.Intensity < 0.2f) continue;
            if (light.Transform.IsChildOf(target.Transform))
            {
                if (light.Type == LightType.Spot) return true;
                continue;
            }
            var reach = light.Range * 0.5f * MathF.Min(1f, light.Intensity);
            if (Vector3.DistanceSquared(light.Transform.Position, point) > reach * reach) continue;
            if (light.Type == LightType.Spot)
            {
                var to = point - light.Transform.Position;
                if (Mathematics.MathX.Angle(light.Transform.Forward, to) > light.SpotAngle * 0.5f) continue;
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// How far the noise carries to the ear: its loudness, scaled by the listener's hearing, cut by
    /// <paramref name="wallFactor"/> for each of up to two solid layers between them.
    /// </summary>
    public static float Audible(in NoiseEvent noise, Vector3 ear, float hearing, float wallFactor, int blockingLayers, Transform listener)
    {
        var reach = noise.Loudness * hearing;
        var from = noise.Position;
        var to = ear - from;
        var distance = to.Length();
        if (distance < 1e-3f || distance > reach) return reach;
        var direction = to / distance;
        var world = listener.GameObject.Runtime.Physics;
        var travelled = 0f;
        for (var walls = 0; walls < 2; walls++)
        {
            if (!world.Raycast(from + direction * travelled, direction, out var hit, distance - travelled, blockingLayers)) break;
            if (hit.Transform.IsChildOf(listener)) break;
            if (noise.Maker is not null && hit.Transform.IsChildOf(noise.Maker.Transform))
            {
                travelled += hit.Distance + 0.05f;
                walls--;
                if (travelled >= distance) break;
                continue;
            }
            reach *= wallFactor;
            // Past this wall (thicker than any wall of the house would be a second one).
            travelled += hit.Distance + 0.3f;
            if (travelled >= distance) break;
        }
        return reach;
    }
}
