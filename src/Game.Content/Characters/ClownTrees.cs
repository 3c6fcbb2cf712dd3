using Greasepaint.Engine.AI;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Characters;

/// <summary>How one mode's clown hunts: its senses, its patience, and which of the mode speeds it walks and runs at.</summary>
public sealed record HuntTuning(
    string Name,
    Func<Zerovazav> Speeds,
    float LitSight,
    float DarkSight,
    float FieldOfView,
    float Hearing,
    float GiveUpChaseSeconds,
    float ChaseCooldownSeconds,
    float SearchSeconds,
    float ListenSeconds);

/// <summary>
/// The clown's trees, one per hunting mode and one that only wanders (authored on every clown, kept in the Ghost
/// and Relax modes). A hunting tree, by priority: the dead clown falls and stays down; a clown that has caught
/// the player stands over them; a visible player on its floor, not hiding, is chased and caught; a player lost
/// from sight, or seen on another floor, is searched for where last seen; a noise heard is walked to and listened at; otherwise it patrols.
/// </summary>
public static class ClownTrees
{
    public const string TargetObject = "targetObject";
    public const string Target = "target";
    public const string Caught = KillerClown.CaughtFlag;
    public const string AttackTrigger = "Attack";

    /// <summary>The clown's own layer, which its senses look through.</summary>
    public const int ClownLayer = Layers.Clown;

    public const int SensedLayer = 9;

    public static readonly HuntTuning BabyTuning = new("Baby", () => StaticIndexOfZerovazav.babyZerovazav,
        LitSight: 8f, DarkSight: 3f, FieldOfView: 90f, Hearing: 0.5f,
        GiveUpChaseSeconds: 6f, ChaseCooldownSeconds: 6f, SearchSeconds: 3f, ListenSeconds: 2f);

    public static readonly HuntTuning AdultTuning = new("Adult", () => StaticIndexOfZerovazav.adultZerovazav,
        LitSight: 12f, DarkSight: 5f, FieldOfView: 110f, Hearing: 1f,
        GiveUpChaseSeconds: 0f, ChaseCooldownSeconds: 0.5f, SearchSeconds: 8f, ListenSeconds: 4f);

    public static readonly HuntTuning NightmareTuning = new("Nightmare", () => StaticIndexOfZerovazav.nightmareZerovazav,
        LitSight: 16f, DarkSight: 7f, FieldOfView: 130f, Hearing: 1.6f,
        GiveUpChaseSeconds: 0f, ChaseCooldownSeconds: 0.25f, SearchSeconds: 12f, ListenSeconds: 5f);

    public static BehaviorTreeAsset Baby { get; } = Hunt(BabyTuning);

    public static BehaviorTreeAsset Adult { get; } = Hunt(AdultTuning);

    public static BehaviorTreeAsset Nightmare { get; } = Hunt(NightmareTuning);

    /// <summary>Walks the house from patrol point to patrol point and never chases.</summary>
    public static BehaviorTreeAsset Wander { get; } = new("Wander", () =>
        new Selector(
            new Sequence(new IsDied(), new ClownDie()),
            new PatrolTask(StaticIndexOfZerovazav.ghostZerovazav.walkSpeed, pauseSeconds: 3f)));

    /// <summary>What the clown's eyes block on: everything but its own body.</summary>
    public const int BlockingLayers = ~(1 << ClownLayer);

    /// <summary>
    /// What muffles a noise on its way to the clown's ears: the walls, not the things on the interaction layer. A shut
    /// door is a thin leaf, so steps outside it carry in as through an open doorway, not as through brickwork.
    /// </summary>
    public const int MufflingLayers = BlockingLayers & ~(1 << Game.Core.Layers.Interaction);

    public static BehaviorTreeAsset Hunt(HuntTuning t) => new(t.Name, () => BuildHunt(t));

    /// <summary>Metres from the player at which the running clown catches them.</summary>
    public const float ChaseReach = 0.9f;

    /// <summary>Metres per second the house's player walks.</summary>
    public const float PlayerWalkSpeed = 2.5f;

    /// <summary>
    /// The stare before the run: long enough that a player first seen as close as the clown sees in the dark, who
    /// heeds "he has seen you", reaches a hiding place 3 m off before it is within reach. The Nightmare clown runs at
    /// once: it is meant to be outrun only by the prepared.
    /// </summary>
    public static float StartUpSeconds(HuntTuning t, Zerovazav speeds) => t.Name == NightmareTuning.Name
        ? 0f
        : ChaseStartUp.SecondsFor(t.DarkSight, speeds.runSpeed, ChaseReach, PlayerWalkSpeed);

    private static TreeTask BuildHunt(HuntTuning t)
    {
        var speeds = t.Speeds();
        var sight = new SightSettings
        {
            LitDistance = t.LitSight,
            DarkDistance = t.DarkSight,
            FieldOfView = t.FieldOfView,
            SensedLayers = 1 << SensedLayer,
            BlockingLayers = BlockingLayers,
        };
        var chase = new Sequence(
            new CheckStateTarget(),
            // Seen first and then the floor checked, so a player seen going up or down the stairs is remembered
            // there: the search then follows them to their floor, where the chase can begin.
            new CanSeeTask(TargetObject, sight),
            new CheckHeightTarget(),
            new ChaseStartUp(TargetObject, StartUpSeconds(t, speeds)),
            new SeekTask(TargetObject, speeds.runSpeed, reach: ChaseReach, giveUpSeconds: t.GiveUpChaseSeconds),
            new GoToFrontDoor(),
            new SetFlagTask(Caught),
            new AnimatorTriggerTask(AttackTrigger));
        var search = new Sequence(
            new HasPointTask(CanSeeTask.LastSeen),
            new GoToPointTask(CanSeeTask.LastSeen, speeds.runSpeed, arriveDistance: 1f),
            new LookAroundTask(t.SearchSeconds),
            new ClearPointTask(CanSeeTask.LastSeen));
        var investigate = new Sequence(
            new CanHearTask(t.Hearing) { BlockingLayers = MufflingLayers },
            new GoToPointTask(CanHearTask.NoisePosition, speeds.walkSpeed, arriveDistance: 1f),
            new LookAroundTask(t.ListenSeconds),
            new ClearPointTask(CanHearTask.NoisePosition));
        return new Selector(
            new Sequence(new IsDied(), new ClownDie()),
            new Sequence(new HasFlagTask(Caught), new IdleTask()),
            new Cooldown(chase, t.ChaseCooldownSeconds),
            search,
            investigate,
            new PatrolTask(speeds.walkSpeed));
    }
}
