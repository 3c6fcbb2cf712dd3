using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.World;

/// <summary>A one-time event remembered in the save file as a bool under an object's own key.</summary>
public static class SavedFlag
{
    /// <summary>True when the key holds true; an absent key, or one holding another type, reads as not set.</summary>
    public static bool Read(string key, string owner)
    {
        var save = Stores.Save;
        if (!save.KeyExists(key)) return false;
        if (save.TryLoad<bool>(key, out var value)) return value;
        Log.Warning($"{owner}: the saved value under '{key}' is not a bool; treated as absent");
        return false;
    }

    public static void Write(string key) => Stores.Save.Save(key, true);
}
