using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Core;

/// <summary>The tags the game's code looks for; scene content sets them from here.</summary>
public static class Tags
{
    public const string Untagged = GameObject.Untagged;

    /// <summary>The player's body: hiding places, doors and hazards react to it.</summary>
    public const string Player = "Player";

    /// <summary>The clown's body; the corridor door opens for it.</summary>
    public const string Enemy = "Enemy";

    /// <summary>A code keypad the player can use; a solved one goes back to <see cref="Untagged"/>.</summary>
    public const string KeyPad = "KeyPad";

    /// <summary>A fuse lying in the house.</summary>
    public const string Fuse = "Fuse";

    /// <summary>The fuse box that takes the fuses.</summary>
    public const string FuseBox = "FuseBox";

    /// <summary>The fuse as the inventory carries it.</summary>
    public const string FuseInventory = "FuseInventory";
}
