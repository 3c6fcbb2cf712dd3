using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Inventory;

/// <summary>Marks the interaction controls' canvas object, which a slot tap brings back.</summary>
public sealed class CanvasInteractUI : Behaviour
{
}
