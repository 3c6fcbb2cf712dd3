namespace Greasepaint.Game.Inventory;

/// <summary>Where a story item is; an item that is in two places at once has two flags.</summary>
[Flags]
public enum StoryItemPlace
{
    None = 0,

    /// <summary>Carried in the inventory.</summary>
    Carried = 1,

    /// <summary>Lying in the world to be taken, or not taken yet (or not appeared yet).</summary>
    World = 2,

    /// <summary>Used up on its target.</summary>
    Used = 4,
}
