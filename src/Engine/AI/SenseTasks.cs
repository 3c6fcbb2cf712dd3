using System.Numerics;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Engine.AI;

/// <summary>
/// Sight: succeeds while the object in the named variable is seen (range, cone, line of sight), and then keeps
/// where it was seen in the named point, so the hunter can search there once it is lost.
/// </summary>
public sealed class CanSeeTask(string target, SightSettings settings, string lastSeenPoint = CanSeeTask.LastSeen) : ConditionTask
{
    public const string LastSeen = "lastSeenPosition";

    public SightSettings Settings { get; } = settings;

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        var goal = tree.Variables.GetObject(target);
        if (goal is null || !Senses.CanSee(tree.Transform, goal, Settings)) return TreeTaskStatus.Failed;
        tree.Variables.SetPoint(lastSeenPoint, goal.Transform.Position);
        return TreeTaskStatus.Succeeded;
    }
}

/// <summary>
/// Hearing: looks at the noises made since its last tick and succeeds when one carries to the listener,
/// keeping where it was made in the named point (the newest heard wins). While that point is set it goes on
/// succeeding, so the walk to the noise continues until the hunter clears the point.
/// </summary>
public sealed class CanHearTask(float hearing, string noisePoint = CanHearTask.NoisePosition) : ConditionTask
{
    public const string NoisePosition = "noisePosition";

    private int lastHeardId;

    /// <summary>Multiplies every noise's loudness: below 1 hard of hearing, above sharp-eared.</summary>
    public float Hearing { get; set; } = hearing;

    /// <summary>What is left of the reach behind each wall or shut door.</summary>
    public float WallFactor { get; set; } = 0.35f;

    public float EarHeight { get; set; } = 1.6f;

    /// <summary>Noises older than this are no longer news.</summary>
    public float MemorySeconds { get; set; } = 1f;

    public int BlockingLayers { get; set; } = LayerMask.Everything;

    /// <summary>How far above or below the listener a noise still counts as made on its own floor.</summary>
    public float FloorHeight { get; set; } = 1.5f;

    protected internal override void OnBind(BehaviorTree tree) => lastHeardId = Noise.Board.LastId;

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        var board = Noise.Board;
        var ear = tree.Transform.Position + new Vector3(0, EarHeight, 0);
        var self = tree.GameObject;
        for (var id = Math.Max(lastHeardId + 1, board.OldestId); id <= board.LastId; id++)
        {
            if (!board.TryGet(id, out var noise) || tree.Now - noise.Time > MemorySeconds) continue;
            if (noise.Maker == self) continue;
            // A noise of no known maker right beside the listener is taken for its own doing (a door it opened).
            if (noise.Maker is null && Vector3.DistanceSquared(noise.Position, tree.Transform.Position) < 9f) continue;
            var reach = Senses.Audible(noise, ear, Hearing, WallFactor, BlockingLayers, tree.Transform);
            if (Vector3.Distance(noise.Position, ear) > reach) continue;
            // A noise on the listener's own level is taken on the ground it walks; one from another floor keeps
            // its height, so the listener goes up or down to it rather than to the spot under or over it.
            var level = MathF.Abs(noise.Position.Y - tree.Transform.Position.Y) <= FloorHeight ? tree.Transform.Position.Y : noise.Position.Y;
            tree.Variables.SetPoint(noisePoint, noise.Position with { Y = level });
        }
        lastHeardId = board.LastId;
        return tree.Variables.HasPoint(noisePoint) ? TreeTaskStatus.Succeeded : TreeTaskStatus.Failed;
    }
}
