using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Persistence;

/// <summary>One item that may lie in any of several places: the first start of a saved game keeps one at random.</summary>
public sealed class ItemListPos : Behaviour
{
    public GameObject[] items = [];
    public string guid = SaveKeys.NewGuid();

    protected override void OnStart()
    {
        if (!Stores.Save.KeyExists(guid)) RandomObject();
    }

    public bool CheckFileExsit() => Stores.Save.FileExists();

    public void RandomObject()
    {
        // The choice and the discarded places reach the disk together: a stop between them would keep the choice
        // made and every copy in its place.
        using var together = Stores.Save.Together();
        Stores.Save.Save(guid, true);
        if (items.Length == 0) return;
        var chosen = Runtime.Random.Next(items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            var place = items[i];
            if (i == chosen || !place.Alive()) continue;
            place.GetComponentInChildren<SaveAndLoadPositionItem>(includeInactive: true)?.SaveFile(false);
            GameObject.Destroy(place);
        }
    }
}
