using System.Numerics;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Game.Characters.Creatures;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The rat's clips: a scurry while it runs (the body bobbing, the legs paddling, the tail lashing) and a sniff
/// while it sits, in bursts, with a slow sway of the tail.
/// </summary>
public static class RatClips
{
    private const int Body = 0, Head = 1, Tail = 2, FirstLeg = 3;

    /// <summary>The parts the clips move, by the names <see cref="RatModel"/> gives them.</summary>
    private static readonly string[] Parts = ["Body", "Head", "Tail", "Leg0", "Leg1", "Leg2", "Leg3"];

    // Five strides and two lashes of the tail make one loop; a key at each quarter stride.
    private const float Stride = 30f;
    private const float RunSeconds = 2f * MathF.PI / 6f;

    // Eight sniffs in the first half of the sit, none in the second; the tail sways once.
    private const float SitSeconds = 4.8f;
    private const float Sniff = 8 * 2f * MathF.PI / (SitSeconds / 2);

    public static readonly AnimationClip Run = new(Rat.RunTrigger, RunSeconds, loop: true,
        PoseSampler.Tracks(Parts, PoseSampler.Even(RunSeconds, 41), (part, t) =>
            Pose(part, bob: MathF.Abs(MathF.Sin(t * Stride)) * 0.012f, paddle: MathF.Sin(t * Stride), lash: MathF.Sin(t * 12f), sniff: 0f)));

    public static readonly AnimationClip Idle = new(Rat.IdleTrigger, SitSeconds, loop: true,
        PoseSampler.Tracks(Parts, PoseSampler.Even(SitSeconds, 65), (part, t) =>
            Pose(part, bob: 0f, paddle: 0f, lash: MathF.Sin(t * 2f * MathF.PI / SitSeconds) * 0.3f,
                sniff: t < SitSeconds / 2 ? MathF.Sin(t * Sniff) : 0f)));

    /// <summary>Adds the rat's animator with its clips.</summary>
    public static Animator AddTo(Engine.Core.GameObject rat)
    {
        var animator = rat.AddComponent<Animator>();
        animator.AddClip(Rat.RunTrigger, Run);
        animator.AddClip(Rat.IdleTrigger, Idle);
        return animator;
    }

    private static (Vector3, Vector3) Pose(int part, float bob, float paddle, float lash, float sniff)
    {
        switch (part)
        {
            case Body: return (new Vector3(0, bob, 0), Vector3.Zero);
            case Head: return (new Vector3(0, bob + sniff * 0.004f, 0), new Vector3(sniff * 8f, 0, 0));
            case Tail:
                // The lash swings the tail about the rat's own up axis, whichever way the tail points at rest.
                var rest = MathX.Euler(RatModel.TailRest);
                var turn = Quaternion.Inverse(rest) * MathX.Euler(0, lash * 25f, 0) * rest;
                return (Vector3.Zero, MathX.ToEuler(turn));
            default:
                var leg = part - FirstLeg;
                // Diagonal legs step together.
                return (Vector3.Zero, new Vector3(paddle * (leg % 2 == leg / 2 % 2 ? 35f : -35f), 0, 0));
        }
    }
}
