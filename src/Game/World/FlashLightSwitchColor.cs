using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.World;

/// <summary>Switches a light (the player's torch) between its normal colour and a red one, on cue from the scene.</summary>
public sealed class FlashLightSwitchColor : Behaviour
{
    public Light? light;
    public Color normalColor = Color.White;
    public Color redColor = new(1f, 0.1f, 0.08f);

    protected override void OnStart() => light ??= GetComponent<Light>();

    public void SetRedColor()
    {
        if (light.Alive()) light.Color = redColor;
    }

    public void SetNormalColor()
    {
        if (light.Alive()) light.Color = normalColor;
    }
}
