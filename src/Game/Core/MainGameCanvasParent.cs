using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Core;

/// <summary>Marks the parent object of the in-game canvas, so others can find it.</summary>
public sealed class MainGameCanvasParent : Behaviour
{
}
