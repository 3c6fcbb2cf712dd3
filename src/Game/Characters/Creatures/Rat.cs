using System.Numerics;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Tweening;

namespace Greasepaint.Game.Characters.Creatures;

/// <summary>
/// A rat that runs to its end point when told, turned the way it runs, then sits; its box collider comes on a
/// while after the run (or when the content says so).
/// </summary>
public sealed class Rat : Behaviour
{
    public const string RunTrigger = "Run";
    public const string IdleTrigger = "Idle";

    public float timeACtivateTriggerBox = 5f;
    public float timeMove = 5f;
    public Vector3 endPoint;

    private Action? arrived;
    private Action? activate;

    private Animator? Animator => GetComponent<Animator>();

    /// <summary>The run: a straight line to <see cref="endPoint"/> at an even pace.</summary>
    public void Move()
    {
        var to = endPoint - Transform.Position;
        to.Y = 0;
        // Nose first: the model's front is its -Z, like every object's forward.
        if (to.LengthSquared() > 1e-6f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-to.X, -to.Z));
        Animator?.SetTrigger(RunTrigger);
        arrived ??= Arrived;
        Tweens.Move(Transform, endPoint, timeMove).SetEase(Ease.Linear).OnComplete(arrived);
    }

    /// <summary>Switches the box collider on after <see cref="timeACtivateTriggerBox"/> seconds of game time.</summary>
    public void ActivateTriggerBox()
    {
        activate ??= Activate;
        Invoke(activate, timeACtivateTriggerBox);
    }

    public void Activate()
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }

    private void Arrived()
    {
        Animator?.SetTrigger(IdleTrigger);
        ActivateTriggerBox();
    }
}
