using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Visibility;

namespace Greasepaint.Game.World;

/// <summary>
/// Tells the doorway's portal whether the door on this object is shut: a door is shut once it is closed and its
/// leaf has stopped moving; an easing door once its leaf has come back to the closed pose. While the leaf is on
/// its way, whichever way, the doorway is open to the eye.
/// </summary>
public sealed class DoorPortalGate : Behaviour, IPortalGate
{
    /// <summary>How near the closed pose an easing leaf counts as shut, in degrees.</summary>
    public const float ShutWithinDegrees = 0.5f;

    private Door? door;
    private OpenDoor? easing;

    public bool IsShut
    {
        get
        {
            if (IsDestroyed) return false;
            door ??= GetComponent<Door>();
            if (door is not null) return !door.isOpen && !door.inCorutine;
            easing ??= GetComponent<OpenDoor>();
            if (easing is not null) return !easing.open && AngleToClosed(easing) <= ShutWithinDegrees;
            return false;
        }
    }

    private static float AngleToClosed(OpenDoor d)
    {
        var closed = MathX.Euler(d.defaultRot);
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(d.Transform.Rotation), closed)));
        return 2f * MathF.Acos(dot) * MathX.Rad2Deg;
    }
}
