using Greasepaint.Content.Plans;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The inventory icons, painted from Data/Pictures/items.json: entry i is the icon of item id i (bedroom key,
/// crowbar, teddy bear, music box, candle, knife, film reel, cellar key). Each is a silhouette with a dark outline so
/// it reads on any backdrop.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// Must match the cases 0 to 7 in Draw: a new icon needs a case there and a higher count here,
    /// or All leaves it out. A count beyond the cases adds question marks to the list.
    /// </summary>
    public const int Count = 8;

    /// <summary>All icons in id order.</summary>
    public static List<Texture> All(int size = 128)
    {
        var icons = new List<Texture>(Count);
        for (var id = 0; id < Count; id++) icons.Add(Paint(id, size));
        return icons;
    }

    /// <summary>The icon of one item; an id without an icon gives a question mark.</summary>
    public static Texture Paint(int id, int size = 128)
    {
        var file = PictureFiles.For("items");
        var name = id is >= 0 and < Count ? "Icon" + id : "IconUnknown";
        return file.Paint(name, size, size, "Icon" + id);
    }
}
