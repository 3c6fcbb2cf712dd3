namespace Greasepaint.Game.World.Power;

/// <summary>The television: a powered object under its own name.</summary>
public sealed class Tivi : ElectricObject
{
}
