namespace Greasepaint.Engine.Physics;

/// <summary>How a force given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step (mass counts).</summary>
    Force,

    /// <summary>A kick at once (mass counts).</summary>
    Impulse,

    /// <summary>A change of velocity at once (mass ignored).</summary>
    VelocityChange,

    /// <summary>An acceleration over the next step (mass ignored).</summary>
    Acceleration,
}
