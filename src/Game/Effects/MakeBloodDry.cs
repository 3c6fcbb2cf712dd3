using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Effects;

/// <summary>A marker on blood that dries; it carries nothing and does nothing.</summary>
public sealed class MakeBloodDry : Behaviour
{
}
