using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World;

/// <summary>Marks the level's starting door, which the respawn closes.</summary>
public sealed class StartDoor : Behaviour
{
}
