using System.Collections;
using System.Numerics;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.World;

/// <summary>
/// One door's own routine, made once and kept for the door's life: it carries the door's opening or closing
/// motion one step a frame and calls its delayed closes when they come due. A door that moves again reuses it,
/// so moving a door allocates nothing.
/// </summary>
internal sealed class DoorMotion(Door door) : IEnumerator<Wait>
{
    public bool Moves;
    public bool Turns;
    public Vector3 PositionFrom;
    public Vector3 PositionTo;
    public Quaternion RotationFrom;
    public Quaternion RotationTo;
    public float Elapsed;

    /// <summary>The frame in which the motion started (and took its first step).</summary>
    public int StartFrame;

    public bool Running;

    /// <summary>A close due at this game time whatever happened since; negative when none is.</summary>
    public double CloseAt = -1;

    /// <summary>A close due at this game time only if the door has not moved since; negative when none is.</summary>
    public double CloseIfUntouchedAt = -1;

    public int UntouchedChanges;

    public Routine? Handle;

    public Wait Current => Wait.OneFrame;

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (door.IsDestroyed) return false;
        door.StepMotion(this);
        return true;
    }

    public void Reset() => throw new NotSupportedException("a door's motion is never restarted");

    public void Dispose()
    {
    }
}
