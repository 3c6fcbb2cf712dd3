using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.Effects;

/// <summary>
/// A pool of blood that spreads, slows, loses its depth, and (when set to) fades and removes itself, by driving
/// the properties of its own copy of the blood material.
/// </summary>
public sealed class BloodPoolControl : Behaviour
{
    public const string MeshScale = "_MeshScale", Depth1 = "_Depth1", Depth2 = "_Depth2", FadeProperty = "_Fade";

    public MeshRenderer? rend;
    public float size;
    public float spreadRate = 4f;
    public float spreadDecay = 0.1f;
    public bool fadeAndDestory = true;
    public float fadeSpeed = 0.0025f;
    public float fadeAmount;
    public float depth1;
    public float depth2;
    public float DepthFXAmount = 1f;
    public float DepthFXFadeRate = 0.01f;

    private Material? material;

    protected override void OnStart()
    {
        rend = GetComponent<MeshRenderer>();
        if (rend?.Material is null) return;
        // Its own copy, so each pool changes alone.
        material = rend.Material.Clone();
        rend.Material = material;
        size = material.GetFloat(MeshScale);
        depth1 = material.GetFloat(Depth1);
        depth2 = material.GetFloat(Depth2);
        fadeAmount = material.GetFloat(FadeProperty);
    }

    protected override void OnFrame()
    {
        if (material is null) return;
        var dt = Time.DeltaTime;
        size += spreadRate * dt;
        material.SetFloat(MeshScale, size);
        spreadRate -= spreadDecay * dt;
        if (spreadRate < 0.02f) spreadRate = 0f;
        if (fadeAndDestory && spreadRate < 0.1f)
        {
            material.SetFloat(FadeProperty, fadeAmount);
            fadeAmount += fadeSpeed * dt;
            if (fadeAmount >= 1f)
            {
                GameObject.Destroy(GameObject);
                return;
            }
        }
        DepthFXAmount -= DepthFXFadeRate * dt;
        if (DepthFXAmount < 0.02f) DepthFXAmount = 0f;
        material.SetFloat(Depth1, DepthFXAmount * depth1);
        material.SetFloat(Depth2, DepthFXAmount * depth2);
    }
}
