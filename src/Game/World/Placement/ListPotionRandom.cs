using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.World.Placement;

/// <summary>
/// Lists of candidate objects of which one per list survives each start. The choice is not recorded; the lists
/// are read from <see cref="ItemListPos"/> components, which the content keeps disabled so they do not make their
/// own recorded choice.
/// </summary>
public sealed class ListPotionRandom : Behaviour
{
    public List<ItemListPos> ItemListPositions = new();

    /// <summary>Adds the list of each direct child; a child without one is skipped with a warning.</summary>
    public void GetAllChild()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.GetComponent<ItemListPos>() is { } list) ItemListPositions.Add(list);
            else Log.Warning($"{Name}: the child '{child.Name}' has no candidate list; it is left out");
        }
    }

    public void RandomPos()
    {
        for (var l = 0; l < ItemListPositions.Count; l++)
        {
            var list = ItemListPositions[l];
            if (!list.Alive() || list.items.Length == 0) continue;
            var keep = Rng.Range(0, list.items.Length);
            for (var i = 0; i < list.items.Length; i++)
            {
                var item = list.items[i];
                if (!item.Alive()) continue;
                if (i == keep) item.SetActive(true);
                else GameObject.Destroy(item);
            }
        }
    }
}
