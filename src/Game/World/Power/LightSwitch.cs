namespace Greasepaint.Game.World.Power;

/// <summary>A light switch: a powered object under its own name.</summary>
public sealed class LightSwitch : ElectricObject
{
}
