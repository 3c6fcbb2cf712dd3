namespace Greasepaint.Game.Guidance;

/// <summary>The level's hints, in the order of the hint panel's entries.</summary>
public sealed class HintScripableObject
{
    public List<Hint> hints = new();

    public List<Hint> Hints => hints;

    public void AddMoreHint() => hints.Add(new Hint());

    public void DeleteAll() => hints.Clear();
}
