using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Characters;

/// <summary>Marks the clown's object; the death sequence finds the killer to face through it.</summary>
public sealed class KillerClown : Behaviour
{
}
