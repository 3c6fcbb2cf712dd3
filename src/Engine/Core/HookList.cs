namespace Greasepaint.Engine.Core;

/// <summary>
/// A list of behaviours that may change while it is being walked: removals during a walk leave a hole that is
/// closed after the walk, additions go to the end and are reached next frame.
/// </summary>
internal sealed class HookList
{
    private readonly List<Behaviour?> items = new();
    private int walking;
    private bool holes;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b) => items.Add(b);

    public void Remove(Behaviour b)
    {
        var i = items.IndexOf(b);
        if (i < 0) return;
        if (walking > 0)
        {
            items[i] = null;
            holes = true;
        }
        else
        {
            items.RemoveAt(i);
        }
    }

    public void BeginIteration() => walking++;

    public void EndIteration()
    {
        walking--;
        if (walking == 0 && holes)
        {
            items.RemoveAll(static b => b is null);
            holes = false;
        }
    }
}
