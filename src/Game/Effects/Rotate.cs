using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.Effects;

/// <summary>Turns its object about the vertical at 100 degrees a second of game time, from the angles it started with.</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void OnStart()
    {
        angle = Transform.EulerAngles;
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
