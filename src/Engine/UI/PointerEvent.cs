using System.Numerics;

namespace Greasepaint.Engine.UI;

/// <summary>
/// A press, release, drag or click of a pointer (the mouse is id -1). The routing reuses one instance per
/// pointer, so a handler must copy what it wants to keep.
/// </summary>
public sealed class PointerEvent
{
    public int PointerId { get; set; }

    /// <summary>Window pixels, origin top-left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous event of this press, in window pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; set; }
}
