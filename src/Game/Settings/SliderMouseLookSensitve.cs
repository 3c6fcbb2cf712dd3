using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;

namespace Greasepaint.Game.Settings;

/// <summary>The look sensitivity slider: a move changes the look at once; <see cref="StoredSlider.Save"/> keeps it.</summary>
public sealed class SliderMouseLookSensitve : StoredSlider
{
    /// <summary>The look's sensitivity before anything was stored.</summary>
    public const float DefaultSensitivity = 0.2f;

    public string Sensitive = "Sensitive";

    /// <summary>The look it sets; set by the builder (a scene that leaves it unset finds the scene's walker).</summary>
    public FirstPersonController? look;

    protected override string Key => Sensitive;

    protected override float Current => look.Alive() ? look.LookSensitivity : DefaultSensitivity;

    protected override void OnStart()
    {
        look ??= GameObject.FindObjectOfType<FirstPersonController>(true);
        base.OnStart();
    }

    protected override void Apply(float value)
    {
        if (look.Alive()) look.LookSensitivity = value;
    }
}
