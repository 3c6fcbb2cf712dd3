using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.Effects;

/// <summary>
/// Turns its object a fixed step a frame about the world axes, so its speed follows the frame rate. A frame of a
/// paused game is no step: the house stands still behind the pause screen.
/// </summary>
// The content knows this component by its lower-case name, beside Rotate (whose turn is in game time).
#pragma warning disable CS8981
public sealed class rotate : Behaviour
#pragma warning restore CS8981
{
    public float XSpeed = 2f;
    public float YSpeed = 2f;
    public float ZSpeed = 2f;

    protected override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

    public void MyUpdate()
    {
        if (Time.DeltaTime <= 0f) return;
        // About the world axes: the step goes before the object's own rotation.
        var step = Engine.Mathematics.MathX.Euler(XSpeed, YSpeed, ZSpeed);
        Transform.Rotation = Quaternion.Normalize(step * Transform.Rotation);
    }
}
