using System.Numerics;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.Characters;

namespace Greasepaint.Content.Tour;

/// <summary>
/// For a viewpoint of the clown: wakes one through the level's spawner and stands it at a place, facing a point,
/// frozen in its idle pose (its tree and its walking stopped), so the picture shows it where the viewpoint looks.
/// </summary>
public static class ClownPose
{
    /// <summary>wake-and-stand-clown [feet, facing]: the clown stood at a place, facing a point.</summary>
    public static readonly ViewpointAction[] Actions =
    [
        new("wake-and-stand-clown", a =>
        {
            a.Expect(2);
            var (feet, facing) = (a.Vector(0), a.Vector(1));
            return () => WakeAndStand(feet, facing);
        }),
    ];

    public static void WakeAndStand(Vector3 feet, Vector3 facing)
    {
        var spawner = GameObject.FindObjectOfType<SpawnClown>();
        if (spawner is null)
        {
            Log.Warning("Viewpoint: the level has no clown spawner.");
            return;
        }
        if (!spawner.tempClown.Alive()) spawner.SpawnPrefabClown();
        var clown = spawner.tempClown;
        if (!clown.Alive())
        {
            Log.Warning("Viewpoint: no clown woke.");
            return;
        }
        if (clown.GetComponent<BehaviorTree>() is { } tree) tree.Enabled = false;
        if (clown.GetComponent<NavAgent>() is { } agent)
        {
            agent.Stop();
            agent.Enabled = false;
        }
        var look = facing - feet;
        var yaw = MathF.Atan2(-look.X, -look.Z) * 180f / MathF.PI;
        clown.Transform.SetPositionAndRotation(feet, MathX.Euler(0f, yaw, 0f));
        clown.GetComponent<Animator>()?.SetTrigger("Idle");
    }
}
