using System.Numerics;
using Greasepaint.Engine.Animation;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The clown's clips: a long-legged walk with swinging arms, an idle that cocks the head, a two-handed reach
/// for the catch, and a fall onto its back. Angles are about each pivot's own axes; +X swings a limb forward, and tips the body back.
/// </summary>
public static class ClownClips
{
    public static readonly AnimationClip Walk = new("Walk", 1.1f, loop: true,
        Swing("LegL", 28f, 0f), Swing("LegR", 28f, 0.5f),
        Swing("ArmL", 22f, 0.5f), Swing("ArmR", 22f, 0f),
        new PoseTrack("Hips",
            Key(0f, 0f, -4f, 3f), Key(0.275f, 0.04f, -4f, 0f), Key(0.55f, 0f, -4f, -3f), Key(0.825f, 0.04f, -4f, 0f), Key(1.1f, 0f, -4f, 3f)),
        new PoseTrack("Head", Key(0f, 0f, 4f, -6f), Key(0.55f, 0f, -4f, -6f), Key(1.1f, 0f, 4f, -6f)));

    public static readonly AnimationClip Idle = new("Idle", 4f, loop: true,
        new PoseTrack("Hips", Key(0f, 0f, 0f, 0f), Key(2f, 0.015f, 0f, 0f), Key(4f, 0f, 0f, 0f)),
        // The slow tilt of the head, the clown's tell when it stands and listens.
        new PoseTrack("Head", Key(0f, 0f, 0f, 0f), Key(1.2f, 0f, 0f, 0f), Key(2f, 0f, 0f, 24f), Key(3.3f, 0f, 0f, 24f), Key(4f, 0f, 0f, 0f)),
        new PoseTrack("ArmL", Key(0f, 0f, 0f, -4f), Key(2f, 0f, 0f, -7f), Key(4f, 0f, 0f, -4f)),
        new PoseTrack("ArmR", Key(0f, 0f, 0f, 4f), Key(2f, 0f, 0f, 7f), Key(4f, 0f, 0f, 4f)));

    public static readonly AnimationClip Attack = new("Attack", 0.7f, loop: false,
        new PoseTrack("ArmL", Key(0f, 0f, 0f, 0f), Key(0.35f, 0f, 100f, -12f), Key(0.7f, 0f, 85f, 8f)),
        new PoseTrack("ArmR", Key(0f, 0f, 0f, 0f), Key(0.35f, 0f, 100f, 12f), Key(0.7f, 0f, 85f, -8f)),
        new PoseTrack("Hips", Key(0f, 0f, 0f, 0f), Key(0.35f, -0.03f, -14f, 0f), Key(0.7f, -0.03f, -10f, 0f)),
        new PoseTrack("Head", Key(0f, 0f, 0f, 0f), Key(0.35f, 0f, -8f, 10f), Key(0.7f, 0f, -4f, 14f)));

    public static readonly AnimationClip Die = new("Die", 1.4f, loop: false,
        new PoseTrack("Model", Key(0f, 0f, 0f, 0f), Key(0.3f, 0f, -10f, 0f), Key(1.1f, 0.22f, 86f, 0f), Key(1.25f, 0.25f, 82f, 0f), Key(1.4f, 0.22f, 86f, 0f)),
        new PoseTrack("ArmL", Key(0f, 0f, 0f, 0f), Key(1.1f, 0f, 40f, -60f)),
        new PoseTrack("ArmR", Key(0f, 0f, 0f, 0f), Key(1.1f, 0f, 20f, 70f)),
        new PoseTrack("LegL", Key(0f, 0f, 0f, 0f), Key(1.1f, 0f, 25f, -10f)),
        new PoseTrack("Head", Key(0f, 0f, 0f, 0f), Key(1.2f, 0f, 0f, 35f)));

    /// <summary>A part swinging forward and back about its X axis, starting at <paramref name="phase"/> of the cycle.</summary>
    private static PoseTrack Swing(string part, float degrees, float phase)
    {
        var keys = new PoseKey[5];
        for (var i = 0; i < keys.Length; i++)
        {
            var t = i / 4f;
            var angle = degrees * MathF.Sin((t + phase) * 2f * MathF.PI);
            keys[i] = new PoseKey(t * WalkDuration, Vector3.Zero, new Vector3(angle, 0, 0));
        }
        return new PoseTrack(part, keys);
    }

    private const float WalkDuration = 1.1f;

    /// <summary>A key: time, a lift of the pivot, its turn about X and about Z.</summary>
    private static PoseKey Key(float time, float lift, float aboutX, float aboutZ) =>
        new(time, new Vector3(0, lift, 0), new Vector3(aboutX, 0, aboutZ));
}
