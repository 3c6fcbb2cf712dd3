using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Effects;

/// <summary>
/// A light that stutters by itself when it starts: a random intensity from 0 to 3 every tenth of a second for five
/// seconds (of game time, so a pause holds it), then it settles and this behaviour leaves its object.
/// </summary>
public sealed class BlueLightFlicker : Behaviour
{
    public const float MaxIntensity = 3f;
    public const float StepSeconds = 0.1f;
    public const float FlickerSeconds = 5f;

    public Light? m_PointLight;

    /// <summary>Nonzero: the jumps follow a sequence of this light's own instead of the run's random stream.</summary>
    public int seed;

    private EffectRandom? random;

    /// <summary>The intensity it settles at; below zero it keeps the last one it jumped to.</summary>
    public float settledIntensity = -1f;

    protected override void OnStart()
    {
        m_PointLight = GetComponent<Light>();
        InvokeRepeating(ChangeIntensity, StepSeconds, StepSeconds);
        Invoke(Settle, FlickerSeconds);
    }

    public void ChangeIntensity()
    {
        if (m_PointLight.Alive()) m_PointLight.Intensity = (random ??= new EffectRandom(seed)).Range(0f, MaxIntensity);
    }

    private void Settle()
    {
        if (settledIntensity >= 0f && m_PointLight.Alive()) m_PointLight.Intensity = settledIntensity;
        // Its repeating timer ends with it.
        GameObject.Destroy(this);
    }
}
