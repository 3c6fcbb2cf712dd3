using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.Effects;

/// <summary>
/// A drip of blood that runs down a wall, dries, fades, and then removes its holder: the object made to carry
/// it alone. A drip placed straight under a wall, a room or anything else that is more than its holder removes
/// only itself, so an ending drip can never take the wall with it.
/// </summary>
public sealed class WallDripper : Behaviour
{
    public const string YOffset = "_YOffset", BloodDrying = "_BloodDrying", FadeProperty = "_Fade";

    public MeshRenderer? rend;
    public float dripSpeed = 1f;
    public float speedArc;
    public float yOffsetStartValue = -1f;
    public float yOffsetEndValue = -0.05f;
    public bool makeBloodDry;
    public float bloodDryAmount;
    public float autoDrySpeed = 0.1f;
    public float fadeAmount;
    public float fadeSpeed = 0.01f;

    private Material? material;
    private bool done;

    protected override void OnStart()
    {
        rend = GetComponent<MeshRenderer>();
        dripSpeed = Rng.Range(dripSpeed - 0.01f, dripSpeed + 0.01f);
        if (rend?.Material is null) return;
        material = rend.Material.Clone();
        rend.Material = material;
    }

    protected override void OnFrame()
    {
        if (done) return;
        if (speedArc < 90f) speedArc += dripSpeed;
        if (!makeBloodDry) Write(YOffset, MathX.Lerp(yOffsetStartValue, yOffsetEndValue, MathF.Sin(speedArc * MathX.Deg2Rad)));
        if (speedArc >= 90f) makeBloodDry = true;
        if (!makeBloodDry) return;
        if (bloodDryAmount < 1f)
        {
            bloodDryAmount += autoDrySpeed * Time.DeltaTime;
            Write(BloodDrying, bloodDryAmount);
        }
        if (bloodDryAmount > 1f) bloodDryAmount = 1f;
        else if (bloodDryAmount < 0f)
        {
            bloodDryAmount = 0f;
            return;
        }
        else if (bloodDryAmount <= 0.2f) return;

        Write(FadeProperty, fadeAmount);
        if (fadeAmount >= 1f)
        {
            done = true;
            GameObject.Destroy(HolderToRemove(GameObject));
            return;
        }
        fadeAmount += fadeSpeed * Time.DeltaTime;
    }

    /// <summary>
    /// The drip's parent when it is the drip's own holder (nothing under it but the drip, and nothing of its own
    /// that is seen or solid); otherwise the drip itself.
    /// </summary>
    public static GameObject HolderToRemove(GameObject drip)
    {
        var parent = drip.Transform.Parent?.GameObject;
        if (parent is null || parent.Transform.ChildCount != 1) return drip;
        if (parent.GetComponent<MeshRenderer>() is not null || parent.GetComponent<Collider>() is not null) return drip;
        return parent;
    }

    private void Write(string property, float value) => material?.SetFloat(property, value);
}
