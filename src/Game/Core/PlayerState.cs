namespace Greasepaint.Game.Core;

/// <summary>Whether the player walks about or hides.</summary>
public enum PlayerState
{
    Normal = 0,
    Hiding = 1,
}
