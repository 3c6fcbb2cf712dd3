namespace Greasepaint;

/// <summary>Finds the scene a player typed: the exact name first, else the one name that differs only in case.</summary>
public static class SceneNames
{
    public static string? Find(string typed, IReadOnlyList<string> registered)
    {
        var trimmed = typed.Trim();
        string? match = null;
        foreach (var name in registered)
        {
            if (string.Equals(name, trimmed, StringComparison.Ordinal)) return name;
            if (!string.Equals(name, trimmed, StringComparison.OrdinalIgnoreCase)) continue;
            if (match is not null) return null; // two names differ only in case: the typed one must be exact
            match = name;
        }
        return match;
    }
}
