namespace Greasepaint.Game.Inventory;

/// <summary>
/// One item of the story and what tells where it is: the scene its pick-up lies in, the save keys that record
/// its pick-up copies leaving their places, and the save keys of the targets it is used up on (used once every
/// one of them is: three ropes want one knife).
/// </summary>
public sealed class StoryItem
{
    public StoryItem(int id, string name, string homeScene, string[] takenKeys, string[] useKeys)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        if (useKeys.Length == 0) throw new ArgumentException("A story item is used up somewhere.", nameof(useKeys));
        Id = id;
        Name = name;
        HomeScene = homeScene;
        TakenKeys = takenKeys;
        UseKeys = useKeys;
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>The scene whose pick-up grants the item.</summary>
    public string HomeScene { get; }

    /// <summary>The keys of its pick-up copies' records (true: taken; false: a random placement discarded the copy).</summary>
    public IReadOnlyList<string> TakenKeys { get; }

    /// <summary>The keys of the targets that use it up (a door's, a used-object saver's).</summary>
    public IReadOnlyList<string> UseKeys { get; }
}
