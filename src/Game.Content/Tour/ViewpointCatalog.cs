/*
 * Maps a scene's name to the viewpoints that the scene's own classes list; Find searches the list
 * For returns, so an unknown scene gives an empty list or null, not an exception.
 */
using Greasepaint.Content.Scenes;
using Greasepaint.Content.Scenes.Scene1;

namespace Greasepaint.Content.Tour;

/// <summary>The viewpoints each scene registers, by scene name; a scene without any has an empty list.</summary>
public static class ViewpointCatalog
{
    private static readonly Dictionary<string, IReadOnlyList<Viewpoint>> ByScene = new(StringComparer.Ordinal)
    {
        [Scene1Builder.Name] = [.. Scene1Viewpoints.All, .. Scene1MemoryViewpoints.All],
        [SandboxScene.Name] = SandboxViewpoints.All,
        [Scenes.Basement.BasementBuilder.Name] = Scenes.Basement.BasementViewpoints.All,
        [Scenes.Menu.MenuScene.Name] = Scenes.Menu.MenuViewpoints.All,
    };

    public static IReadOnlyList<Viewpoint> For(string scene) => ByScene.GetValueOrDefault(scene) ?? [];

    /// <summary>
    /// Names match by exact case; if two are equal the earlier wins, so Scene1Viewpoints go before
    /// Scene1MemoryViewpoints.
    /// </summary>
    public static Viewpoint? Find(string scene, string name)
    {
        foreach (var v in For(scene))
            if (string.Equals(v.Name, name, StringComparison.Ordinal)) return v;
        return null;
    }
}
