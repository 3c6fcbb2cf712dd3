using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.Effects;

/// <summary>Keeps its object the same size under a scaled <see cref="parent"/>: its local scale undoes the parent's, each frame.</summary>
public sealed class IgnoreParentScale : Behaviour
{
    public float FixeScale = 1f;
    public GameObject? parent;

    // At the start too, so its first drawn frame is not stretched with the parent.
    protected override void OnStart()
    {
        MyUpdate();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (!parent.Alive()) return;
        var p = parent.Transform.LocalScale;
        var own = Transform.LocalScale;
        // A parent flattened to nothing on an axis has no size to undo there; that axis is left as it is.
        Transform.LocalScale = new Vector3(Undo(p.X, own.X), Undo(p.Y, own.Y), Undo(p.Z, own.Z));
    }

    private float Undo(float parentScale, float current) => parentScale == 0f ? current : FixeScale / parentScale;
}
