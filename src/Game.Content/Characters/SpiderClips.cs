using System.Numerics;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Game.Characters.Creatures;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The spider's clips: appear (rising from a crouch), walk, stand, attack (rearing with its front legs up, then
/// trembling there) and death (turning over with its legs curled).
/// </summary>
public static class SpiderClips
{
    private static readonly string[] Parts = PartNames();

    private const float Step = 14f;
    private const float WalkSeconds = 2f * MathF.PI / Step;
    private const float RearSeconds = 0.4f;
    private const float TrembleSeconds = 2f * MathF.PI / 18f;
    private const float StandSeconds = 2f * MathF.PI / 3f;

    public static readonly AnimationClip Appear = new("Appear", 1.2f, loop: false,
        PoseSampler.Tracks(Parts, [0f, 1.2f], (part, t) =>
        {
            var rise = MathX.Clamp01(t / 1.2f);
            return Pose(part, new Shape { Rise = rise, Curl = 1f - rise });
        }));

    public static readonly AnimationClip Walk = new("Walk", WalkSeconds, loop: true,
        PoseSampler.Tracks(Parts, PoseSampler.Even(WalkSeconds, 17), (part, t) => Pose(part, new Shape
        {
            Rise = 1f,
            Swing = MathF.Sin(t * Step),
            Lift = MathF.Max(0f, MathF.Cos(t * Step)),
            Bob = MathF.Sin(t * 2f * Step) * 0.012f,
        })));

    public static readonly AnimationClip Stand = new(HorridSpider.StandTrigger, StandSeconds, loop: true,
        PoseSampler.Tracks(Parts, PoseSampler.Even(StandSeconds, 5), (part, t) =>
            Pose(part, new Shape { Rise = 1f, Bob = MathF.Sin(t * 3f) * 0.006f })));

    /// <summary>Rears once, then trembles with its front legs up for as long as it attacks.</summary>
    public static readonly AnimationClip Attack = new("Attack", RearSeconds + TrembleSeconds, loop: true,
        PoseSampler.Tracks(Parts, AttackTimes(), (part, t) =>
        {
            var rear = MathX.Clamp01(t / RearSeconds);
            var tremble = t > RearSeconds ? MathF.Sin((t - RearSeconds) * 2f * MathF.PI / TrembleSeconds) : 0f;
            return Pose(part, new Shape { Rise = 1f, Pitch = -28f * rear, Front = rear * (0.8f + 0.2f * tremble) });
        }))
    { LoopFrom = RearSeconds };

    public static readonly AnimationClip Death = new("Death", 0.7f, loop: false,
        PoseSampler.Tracks(Parts, [0f, 0.7f], (part, t) =>
        {
            var turn = MathX.Clamp01(t / 0.7f);
            return Pose(part, new Shape { Rise = 1f - 0.6f * turn, Roll = 180f * turn, Curl = turn });
        }));

    /// <summary>Adds the spider's animator with a clip for each of its animations and for standing.</summary>
    public static Animator AddTo(GameObject spider)
    {
        var animator = spider.AddComponent<Animator>();
        foreach (var clip in new[] { Appear, Walk, Stand, Attack, Death }) animator.AddClip(clip.Name, clip);
        return animator;
    }

    /// <summary>How far the spider has risen (1 standing), its bob, its tilt, and how its legs swing, lift, curl and reach.</summary>
    private struct Shape
    {
        public float Rise, Bob, Pitch, Roll, Swing, Lift, Curl, Front;
    }

    private static (Vector3, Vector3) Pose(int part, Shape s)
    {
        if (part == 0)
            return (new Vector3(0, SpiderModel.BodyHeight * 0.65f * (s.Rise - 1f) + s.Bob, 0), new Vector3(s.Pitch, 0, s.Roll));
        var leg = (part - 1) / 2;
        var side = SpiderModel.SideOf(leg);
        var row = SpiderModel.RowOf(leg);
        var front = row == 0 ? s.Front : 0f;
        if ((part - 1) % 2 == 1) return (Vector3.Zero, new Vector3(0, 0, side * (30f * s.Curl - 35f * front)));
        // Neighbouring legs and the two sides step in opposite phase, as spiders walk.
        var phase = (row + (side > 0 ? 1 : 0)) % 2 == 0 ? 1f : -1f;
        return (Vector3.Zero, new Vector3(0, side * 14f * s.Swing * phase, side * (-22f * s.Lift * (phase > 0 ? 1f : 0f) - 40f * front + 20f * s.Curl)));
    }

    /// <summary>The body, then each leg's hip and shin.</summary>
    private static string[] PartNames()
    {
        var names = new string[1 + 2 * SpiderModel.Legs];
        names[0] = "Body";
        for (var i = 0; i < SpiderModel.Legs; i++)
        {
            names[1 + 2 * i] = "Leg" + i;
            names[2 + 2 * i] = "Shin" + i;
        }
        return names;
    }

    /// <summary>The start, the top of the rear, then a key at each quarter of a tremble.</summary>
    private static float[] AttackTimes()
    {
        var times = new float[6];
        for (var i = 1; i < times.Length; i++) times[i] = RearSeconds + (i - 1) * TrembleSeconds / 4f;
        return times;
    }
}
