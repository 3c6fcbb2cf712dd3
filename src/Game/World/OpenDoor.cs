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
        // The rotation is eased, not the Euler triple: angles read back in 0..360, so easing them toward a negative
        // yaw would swing the long way round and settle on the wrong side.
        var target = MathX.Euler(open ? openRot : defaultRot);
        var t = MathX.Clamp01(Time.DeltaTime * smooth);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, target, t));
    }
}
