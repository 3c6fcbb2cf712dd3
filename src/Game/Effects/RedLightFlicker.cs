using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Effects;

/// <summary>A red light that jumps to a random intensity from 0 to 3 each time something calls it.</summary>
public sealed class RedLightFlicker : Behaviour
{
    public const float MaxIntensity = 3f;

    public Light? m_PointLight;

    /// <summary>Nonzero: the jumps follow a sequence of this light's own instead of the run's random stream.</summary>
    public int seed;

    private EffectRandom? random;

    protected override void OnStart() => m_PointLight = GetComponent<Light>();

    public void ChangeIntensity()
    {
        if (m_PointLight.Alive()) m_PointLight.Intensity = (random ??= new EffectRandom(seed)).Range(0f, MaxIntensity);
    }
}
