namespace Greasepaint.Game.Core;

/// <summary>The physics and camera layers the game's code relies on, by number.</summary>
public static class Layers
{
    /// <summary>Everything that has no layer of its own; the player stands here while hiding.</summary>
    public const int Default = 0;

    /// <summary>The player's layer: the one the enemy's sensing looks for.</summary>
    public const int Player = 9;

    /// <summary>The clown's layer: its own body never blocks its sight or the sight of it.</summary>
    public const int Clown = 10;

    /// <summary>Usable objects move here so that the interaction ray finds them.</summary>
    public const int Interaction = 21;
}
