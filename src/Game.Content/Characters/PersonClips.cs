using System.Numerics;
using Greasepaint.Engine.Animation;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The clips of the house's people, keyed in <see cref="PersonPose"/>s: Derazuv tied to her chair (breathing,
/// pulling at the ropes now and then, struggling hard as a rope is cut), standing up when freed, slumped, falling
/// dead; Rava hanging and swaying from her wrists, kneeling, rocking in pain; the officer fallen. Built per
/// person when the house is built; the clips allocate nothing as they play.
/// </summary>
public static class PersonClips
{
    /// <summary>Derazuv's own trigger for a hard pull at the ropes, back to sitting tied after it.</summary>
    public const string Struggle = "Struggle";

    /// <summary>Derazuv's own trigger for getting up from the chair once freed, standing after it.</summary>
    public const string Freed = "Freed";

    /// <summary>Breathing on her feet, a little forward of where she stood up.</summary>
    public static AnimationClip Standing(float forward = 0f)
    {
        var still = PersonPose.Standing(forward);
        var breath = still with { Lift = still.Lift + new Vector3(0, 0.008f, 0), Head = new Vector3(-3, 0, 0) };
        return Clip("Idle", 4f, true, (0f, still), (2f, breath), (4f, still));
    }

    /// <summary>Tied to the chair: shallow breaths, then a pull at the ropes, the head thrown up, and slumping again.</summary>
    public static AnimationClip Tied(float seatHeight)
    {
        var tied = PersonPose.SittingTied(seatHeight);
        var breath = tied with { Head = new Vector3(-10, 0, 4), Lift = tied.Lift + new Vector3(0, 0.006f, 0) };
        var left = Pulling(tied, 1f);
        var right = Pulling(tied, -1f);
        var spent = tied with { Head = new Vector3(-24, 0, -4) };
        return Clip("Sit", 7f, true,
            (0f, tied), (1.6f, breath), (3.2f, tied), (3.7f, left), (4.05f, right), (4.4f, left), (4.8f, spent), (7f, tied));
    }

    /// <summary>A hard struggle in the chair, as a rope gives.</summary>
    public static AnimationClip Struggling(float seatHeight)
    {
        var tied = PersonPose.SittingTied(seatHeight);
        var left = Pulling(tied, 1.4f);
        var right = Pulling(tied, -1.4f);
        return new AnimationClip(Struggle, 1.3f, false,
            Tracks((0f, tied), (0.2f, left), (0.45f, right), (0.7f, left), (0.95f, right), (1.3f, tied)))
        { Next = "Sit" };
    }

    /// <summary>Freed: the arms come round from behind the chair, she leans over her feet and stands up in front of it.</summary>
    public static AnimationClip StandingUp(float seatHeight, float forward)
    {
        var tied = PersonPose.SittingTied(seatHeight);
        var loose = tied with { ArmL = new Vector3(30, 0, -12), ArmR = new Vector3(30, 0, 12), Head = new Vector3(-6, 0, 0) };
        var leaning = loose with
        {
            Lift = tied.Lift + new Vector3(0, 0.04f, forward * 0.4f),
            Hips = new Vector3(-32, 0, 0),
            LegL = new Vector3(70, 0, 0), LegR = new Vector3(70, 0, 0),
            KneeL = new Vector3(-95, 0, 0), KneeR = new Vector3(-95, 0, 0),
        };
        var rising = PersonPose.Standing(forward * 0.9f) with
        {
            Lift = new Vector3(0, -0.22f, forward * 0.9f),
            Hips = new Vector3(-14, 0, 0),
            LegL = new Vector3(34, 0, 0), LegR = new Vector3(34, 0, 0),
            KneeL = new Vector3(-44, 0, 0), KneeR = new Vector3(-44, 0, 0),
        };
        return new AnimationClip(Freed, 1.8f, false,
            Tracks((0f, tied), (0.5f, loose), (0.95f, leaning), (1.4f, rising), (1.8f, PersonPose.Standing(forward))))
        { Next = "Idle" };
    }

    /// <summary>Slumped on the floor, breathing slowly and heavily.</summary>
    public static AnimationClip Slumped(string trigger, bool breathing)
    {
        var slumped = PersonPose.SittingSlumped();
        if (!breathing) return Clip(trigger, 1f, true, (0f, slumped));
        var breath = slumped with { Hips = new Vector3(6, 0, 0), Head = new Vector3(-22, 0, 18) };
        return Clip(trigger, 5f, true, (0f, slumped), (2.5f, breath), (5f, slumped));
    }

    /// <summary>Lying still on the back.</summary>
    public static AnimationClip Lying(string trigger) => Clip(trigger, 1f, true, (0f, PersonPose.LyingOnBack()));

    /// <summary>The fall from sitting onto the back, held once down.</summary>
    public static AnimationClip Falling(string trigger)
    {
        var slumped = PersonPose.SittingSlumped();
        var tipping = slumped with { Hips = new Vector3(48, 0, 0), Head = new Vector3(10, 0, 20), ArmL = new Vector3(0, 0, -40) };
        return new AnimationClip(trigger, 1.2f, false, Tracks((0f, slumped), (0.6f, tipping), (1.2f, PersonPose.LyingOnBack())));
    }

    /// <summary>
    /// Hanging by the wrists and swaying: the body swings about the wrists (the hips move as the turn would carry
    /// them, so the hands stay at the rope) and turns slowly on it.
    /// </summary>
    public static AnimationClip Hanging(float hipsHeight)
    {
        const float duration = 8f;
        const int steps = 8;
        // From the hips' pivot to the hands held over the head.
        const float toWrists = 0.55f + 0.58f;
        var hang = PersonPose.HangingByTheWrists(hipsHeight);
        var keys = new (float, PersonPose)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var phase = i / (float)steps * 2f * MathF.PI;
            var side = 2.5f * MathF.Sin(phase);
            var fore = 1.5f * MathF.Sin(2f * phase + 1f);
            var twist = 9f * MathF.Sin(phase + 0.6f);
            var s = side * MathF.PI / 180f;
            var f = fore * MathF.PI / 180f;
            var swing = new Vector3(toWrists * MathF.Sin(s), toWrists * (2f - MathF.Cos(s) - MathF.Cos(f)), -toWrists * MathF.Sin(f));
            keys[i] = (i / (float)steps * duration, hang with
            {
                Lift = hang.Lift + swing,
                Hips = hang.Hips + new Vector3(fore, twist, side),
                Head = hang.Head + new Vector3(0, 0, -side),
            });
        }
        return Clip("Hang", duration, true, keys);
    }

    /// <summary>On the knees: still, or rocking forward and back in pain.</summary>
    public static AnimationClip Kneeling(string trigger, bool rocking)
    {
        var knee = PersonPose.Kneeling();
        if (!rocking) return Clip(trigger, 1f, true, (0f, knee));
        var bowed = knee with { Hips = new Vector3(-32, 0, 0), Head = new Vector3(-30, 0, 0) };
        return Clip(trigger, 2.6f, true, (0f, knee), (1.3f, bowed), (2.6f, knee));
    }

    /// <summary>A pull against the ropes to one side: the body twists, the shoulders strain, the head comes up.</summary>
    private static PersonPose Pulling(PersonPose tied, float side) => tied with
    {
        Lift = tied.Lift + new Vector3(0, 0.02f, 0),
        Hips = new Vector3(-6, 10 * side, 4 * side),
        Head = new Vector3(6, -18 * side, -8 * side),
        ArmL = tied.ArmL + new Vector3(-8, 0, -6 * side),
        ArmR = tied.ArmR + new Vector3(-8, 0, -6 * side),
        LegL = tied.LegL + new Vector3(-8 * side, 0, 0),
        LegR = tied.LegR + new Vector3(8 * side, 0, 0),
    };

    private static AnimationClip Clip(string trigger, float duration, bool loop, params (float Time, PersonPose Pose)[] keys) =>
        new(trigger, duration, loop, Tracks(keys));

    /// <summary>A track per pivot of the person, each keyed at the poses' times.</summary>
    private static PoseTrack[] Tracks(params (float Time, PersonPose Pose)[] keys)
    {
        var tracks = new PoseTrack[8];
        tracks[0] = Track("Hips", keys, p => p.Hips, p => p.Lift);
        tracks[1] = Track("Head", keys, p => p.Head);
        tracks[2] = Track("ArmL", keys, p => p.ArmL);
        tracks[3] = Track("ArmR", keys, p => p.ArmR);
        tracks[4] = Track("LegL", keys, p => p.LegL);
        tracks[5] = Track("LegR", keys, p => p.LegR);
        tracks[6] = Track("KneeL", keys, p => p.KneeL);
        tracks[7] = Track("KneeR", keys, p => p.KneeR);
        return tracks;
    }

    private static PoseTrack Track(string pivot, (float Time, PersonPose Pose)[] keys, Func<PersonPose, Vector3> turn, Func<PersonPose, Vector3>? offset = null)
    {
        var track = new PoseKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            track[i] = new PoseKey(keys[i].Time, offset?.Invoke(keys[i].Pose) ?? Vector3.Zero, turn(keys[i].Pose));
        return new PoseTrack(pivot, track);
    }
}
