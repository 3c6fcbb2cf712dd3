using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Effects;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// The house's blood "shader": shows the properties the blood effects drive on their material. A pool spreads
/// with "_MeshScale" and thins out with "_Fade"; a drip hangs down from its holder as far as "_YOffset" has
/// run, darkens as "_BloodDrying" rises and thins out with "_Fade".
/// </summary>
public sealed class BloodLook : Behaviour
{
    public enum Kind
    {
        Pool = 0,
        Drip = 1,
    }

    public Kind kind;

    /// <summary>A drip's full length in metres when it has run all the way down.</summary>
    public float dripLength = 0.8f;

    public Color wet = new(0.42f, 0.01f, 0.02f);
    public Color dry = new(0.16f, 0.03f, 0.02f);

    private MeshRenderer? rend;
    private Vector3 baseScale;

    protected override void OnCreate()
    {
        rend = GetComponent<MeshRenderer>();
        baseScale = Transform.LocalScale;
    }

    protected override void OnLateFrame()
    {
        var material = rend?.Material;
        if (material is null) return;
        var alpha = 1f - MathX.Clamp01(material.GetFloat(BloodPoolControl.FadeProperty));
        if (kind == Kind.Pool)
        {
            var size = MathF.Max(0.01f, material.GetFloat(BloodPoolControl.MeshScale));
            Transform.LocalScale = new Vector3(baseScale.X * size, baseScale.Y, baseScale.Z * size);
            material.Color = wet with { A = alpha };
            return;
        }
        var run = MathX.Clamp01(1f + material.GetFloat(WallDripper.YOffset));
        var length = MathF.Max(0.01f, run * dripLength);
        Transform.LocalScale = new Vector3(baseScale.X, length, baseScale.Z);
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, -length / 2, Transform.LocalPosition.Z);
        var drying = MathX.Clamp01(material.GetFloat(WallDripper.BloodDrying));
        var c = Color.Lerp(wet, dry, drying);
        material.Color = c with { A = alpha };
    }
}
