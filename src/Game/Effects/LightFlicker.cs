/*
 * Drives a light's intensity and a bulb material's emission from one shared value,
 * m_FlickerLightIntensity. OnStart clones the material and stores its base emission colour, then
 * starts MyUpdate as the frame driver. MyUpdate advances m_Timer, lets the chosen mode refresh the
 * value, and writes it to both outputs.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.Effects;

/// <summary>
/// A lamp whose light and the glow of its bulb flicker together: a new random intensity every
/// <see cref="flickerDuration"/>, or along an authored curve that loops.
/// </summary>
public sealed class LightFlicker : Behaviour
{
    public const float k_LightIntensityToEmission = 2f / 3f;
    public static readonly string k_EmissionColorID = MaterialEmission.ColorProperty;
    public const string EmissionKeyword = MaterialEmission.Keyword;

    public Light? flickeringLight;
    public MeshRenderer? flickeringRenderer;
    public FlickerMode flickerMode = FlickerMode.Random;
    public float lightIntensityMin = 1.25f;
    public float lightIntensityMax = 2.25f;
    public float flickerDuration = 0.075f;
    public AnimationCurve? intensityCurve;

    public Material? m_FlickeringMaterial;
    public Color m_EmissionColor;
    /// <summary>
    /// Seconds since the last pick in Random mode; otherwise the position along the curve.
    /// </summary>
    public float m_Timer;
    public float m_FlickerLightIntensity;

    protected override void OnStart()
    {
        if (flickeringRenderer is { Material: { } shared })
        {
            // This lamp's own copy, so the other lamps of the same material keep their glow.
            m_FlickeringMaterial = shared.Clone();
            flickeringRenderer.Material = m_FlickeringMaterial;
            m_FlickeringMaterial.EnableKeyword(EmissionKeyword);
            m_EmissionColor = m_FlickeringMaterial.HasColor(k_EmissionColorID)
                ? m_FlickeringMaterial.GetColor(k_EmissionColorID)
                : m_FlickeringMaterial.EmissionColor;
        }
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        m_Timer += Time.DeltaTime;
        if (flickerMode == FlickerMode.Random)
        {
            if (m_Timer >= flickerDuration) ChangeRandomFlickerLightIntensity();
        }
        else
        {
            ChangeAnimatedFlickerLightIntensity();
        }
        if (flickeringLight is not null) flickeringLight.Intensity = m_FlickerLightIntensity;
        // Scales the stored base colour, not the material's current one, so the factor can't
        // compound over frames; an intensity of 1.5 gives exactly the base colour.
        m_FlickeringMaterial?.SetColor(k_EmissionColorID, m_EmissionColor * (m_FlickerLightIntensity * k_LightIntensityToEmission));
    }

    public void ChangeRandomFlickerLightIntensity()
    {
        m_FlickerLightIntensity = Rng.Range(lightIntensityMin, lightIntensityMax);
        m_Timer = 0f;
    }

    public void ChangeAnimatedFlickerLightIntensity()
    {
        // A missing or empty curve keeps the last intensity, and returning here guards the key
        // lookups below.
        if (intensityCurve is not { Length: > 0 } curve) return;
        m_FlickerLightIntensity = curve.Evaluate(m_Timer);
        var keys = curve.Keys;
        // Wraps to the first key's time, not to zero, and drops the overshoot: with keys from 0.5
        // to 2, a timer of 2.1 restarts at 0.5.
        if (m_Timer >= keys[^1].Time) m_Timer = keys[0].Time;
    }
}
