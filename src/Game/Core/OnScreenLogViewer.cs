using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Core;

/// <summary>Marks the object of an on-screen log overlay, which the game configuration removes from play.</summary>
public sealed class OnScreenLogViewer : Behaviour
{
}
