using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// A trigger volume just inside a door that stands open when the level starts: the first time the player walks
/// in, the door shuts behind them.
/// </summary>
public sealed class ClosesBehindPlayer : Behaviour
{
    public Door? door;
    public string playerTag = Tags.Player;
    private bool closed;

    protected override void OnStart()
    {
        // The door took its closed pose from the scene when it was created; it starts in its open pose.
        if (!door.Alive()) return;
        door.Transform.LocalEulerAngles = door.ToRotation;
        if (door._DoorActionType is Door.DoorActionType.LerpPosition or Door.DoorActionType.LerpPositionRotation)
            door.Transform.LocalPosition = door.ToPosition;
        door.isOpen = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (closed || !other.CompareTag(playerTag) || !door.Alive()) return;
        closed = true;
        door.CloseDoor();
    }
}
