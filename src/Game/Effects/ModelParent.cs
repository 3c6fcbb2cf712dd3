using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Effects;

/// <summary>Marks the root of a model made of parts; it does nothing by itself.</summary>
public sealed class ModelParent : Behaviour
{
}
