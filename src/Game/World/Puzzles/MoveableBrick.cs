using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Tweening;

namespace Greasepaint.Game.World.Puzzles;

/// <summary>
/// One brick of the column: a press pushes it into the column (its id joins the pushed order), a press on a
/// pushed brick pulls it back out (its id leaves the order). Once the column has opened the bricks stay put.
/// </summary>
public sealed class MoveableBrick : Behaviour, IInteractable
{
    public const float MoveSeconds = 0.25f;

    public int ID;
    public BrickColumnFrontKillingRoom? column;

    /// <summary>How far the brick sinks into the column, along its local Z.</summary>
    public float pushDepth = 0.12f;

    public bool isIn;

    private Vector3 outPosition;

    protected override void OnCreate() => outPosition = Transform.LocalPosition;

    protected override void OnStart() => column = GetComponentInParent<BrickColumnFrontKillingRoom>();

    public void Interact()
    {
        if (column is null || column.IsOpened) return;
        if (isIn) PullOut();
        else PushIn();
    }

    public void SendID() => column?.AddToPass(ID);

    public void RemoveID() => column?.RemoveFromPass(ID);

    /// <summary>Pushes the brick in; ignored while the column already holds a full order.</summary>
    public void PushIn()
    {
        if (isIn || column is null || column.passWord.Count >= BrickColumnFrontKillingRoom.BrickCount) return;
        isIn = true;
        Tweens.LocalMove(Transform, outPosition + new Vector3(0, 0, pushDepth), MoveSeconds);
        SendID();
    }

    /// <summary>Pulls the brick back out; the listener of a wrong order calls it on every brick.</summary>
    public void PullOut()
    {
        if (!isIn) return;
        isIn = false;
        Tweens.LocalMove(Transform, outPosition, MoveSeconds);
        RemoveID();
    }
}
