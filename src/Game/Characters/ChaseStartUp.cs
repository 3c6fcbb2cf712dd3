using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;

namespace Greasepaint.Game.Characters;

/// <summary>
/// The moment between being seen and being run at: the clown stops and stares at the player, its chase music
/// already playing ("he has seen you"), then runs. It gives a player who heeds the warning the time to walk to a
/// hiding place a few metres off before the clown could be within reach. A clown whose chase music is still
/// sounding (it lost the player a moment ago) runs at once: that player has been warned.
/// </summary>
public sealed class ChaseStartUp(string target, float seconds) : ActionTask
{
    /// <summary>Metres to the hiding place the warning must leave time to reach.</summary>
    public const float HideMetres = 3f;

    /// <summary>Seconds a player takes to read the warning and turn to go.</summary>
    public const float ReadSeconds = 0.5f;

    /// <summary>Seconds kept in hand: a sighting a little inside the edge of its sight, the frames before the music sounds.</summary>
    public const float MarginSeconds = 0.2f;

    /// <summary>The shortest stare: a beat the player can see, so the run that follows reads as a lunge.</summary>
    public const float MinimumSeconds = 0.25f;

    private NavAgent? agent;
    private ClownPresence? presence;
    private double until;

    public float Seconds => seconds;

    /// <summary>
    /// The stare that a chase begun at <paramref name="seenMetres"/> needs, so that a player walking at
    /// <paramref name="playerWalk"/> reaches a hiding place <see cref="HideMetres"/> away, having read the warning,
    /// before a clown running at <paramref name="runSpeed"/> straight at them gets within <paramref name="reach"/>;
    /// never shorter than <see cref="MinimumSeconds"/>.
    /// </summary>
    public static float SecondsFor(float seenMetres, float runSpeed, float reach, float playerWalk) =>
        MathF.Max(MinimumSeconds, MarginSeconds + ReadSeconds + HideMetres / playerWalk - (seenMetres - reach) / runSpeed);

    protected override void OnBind(BehaviorTree tree)
    {
        agent = tree.GetComponent<NavAgent>();
        presence = tree.GetComponent<ClownPresence>();
    }

    protected override void OnStart(BehaviorTree tree)
    {
        var warned = presence is not null && presence.ChaseLevel > 0f;
        until = warned ? tree.Now : tree.Now + seconds;
        if (!warned && seconds > 0f) agent?.Stop();
    }

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        if (tree.Now >= until) return TreeTaskStatus.Succeeded;
        var goal = tree.Variables.GetObject(target);
        if (agent is null || goal is null) return TreeTaskStatus.Succeeded;
        // Following it already is what starts the chase music.
        agent.Following = goal;
        agent.FaceTowards(goal.Transform.Position, tree.Runtime.Clock.DeltaTime);
        return TreeTaskStatus.Running;
    }

    protected override void OnEnd(BehaviorTree tree, bool aborted)
    {
        if (aborted && agent is not null && agent.Following is GameObject following &&
            following == tree.Variables.GetObject(target)) agent.Following = null;
    }
}
