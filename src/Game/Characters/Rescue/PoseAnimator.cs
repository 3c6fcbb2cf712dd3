using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Tweening;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>
/// Poses a character built of pivots by named triggers: each trigger names a pose, a set of pivot rotations
/// (and a body offset) that the pivots take, at once the first time and by a short tween afterwards.
/// </summary>
public sealed class PoseAnimator : Behaviour
{
    public const float BlendSeconds = 0.6f;

    /// <summary>One pivot's part of a pose: the child found by name, its local Euler angles and an optional position.</summary>
    public readonly record struct Joint(string Pivot, Vector3 Euler, Vector3? Position = null);

    private readonly Dictionary<string, Joint[]> poses = new(StringComparer.Ordinal);
    private bool posed;

    /// <summary>The last trigger set; empty before any.</summary>
    public string CurrentTrigger { get; private set; } = "";

    public void AddPose(string trigger, params Joint[] joints) => poses[trigger] = joints;

    public bool HasPose(string trigger) => poses.ContainsKey(trigger);

    /// <summary>Takes the named pose; a trigger without a pose changes nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (!poses.TryGetValue(trigger, out var joints)) return;
        CurrentTrigger = trigger;
        foreach (var joint in joints)
        {
            var pivot = Transform.FindDeep(joint.Pivot);
            if (pivot is null) continue;
            if (!posed)
            {
                pivot.LocalEulerAngles = joint.Euler;
                if (joint.Position is { } at) pivot.LocalPosition = at;
                continue;
            }
            Tweens.LocalRotate(pivot, joint.Euler, BlendSeconds);
            if (joint.Position is { } to) Tweens.LocalMove(pivot, to, BlendSeconds);
        }
        posed = true;
    }
}
