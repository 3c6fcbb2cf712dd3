using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World.Props;

/// <summary>A film reel's spinner: each frame it turns its object about its own position and
/// its own axis, a fixed step per frame.</summary>
public sealed class Rotater : Behaviour
{
    /// <summary>The axis of the turn; its length is the step in degrees per frame.</summary>
    public Vector3 EulerSpeed;

    protected override void OnFrame()
    {
        var degrees = EulerSpeed.Length();
        if (degrees <= 0f) return;
        var axis = EulerSpeed / degrees;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, degrees * (MathF.PI / 180f));
    }
}
