using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.World;

/// <summary>A door that eases every frame toward its open or its closed yaw, as the content's flag says.</summary>
public sealed class OpenDoor : Behaviour
{
    public float smooth = 3f;

    /// <summary>Degrees added to the yaw of the closed pose to get the open pose.</summary>
    public int DoorOpenAngle = -90;

    /// <summary>Set by the scene content; nothing in code writes it.</summary>
    public bool open;

    public Vector3 defaultRot;
    public Vector3 openRot;

    protected override void OnStart()
    {
        defaultRot = Transform.EulerAngles;
        openRot = defaultRot + new Vector3(0, DoorOpenAngle, 0);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        var target = open ? openRot : defaultRot;
        var t = MathX.Clamp01(Time.DeltaTime * smooth);
        Transform.EulerAngles = VectorSlerp.Slerp(Transform.EulerAngles, target, t);
    }
}
