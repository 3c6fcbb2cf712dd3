/*
 * Joins the scenes' action arrays into one name table as the class initialises; ViewpointCatalog
 * looks up a plan's action name here, then binds the action to its arguments.
 */
using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Content.Scenes.Scene1;

namespace Greasepaint.Content.Tour;

/// <summary>Every action a viewpoint can name, gathered from the files of the scenes that do them; a name is one action.</summary>
public static class ViewpointActions
{
    /// <summary>
    /// An action array not spread in here leaves its names unknown, and plans using them fail to
    /// read.
    /// </summary>
    private static readonly Dictionary<string, ViewpointAction> ByName = Index(
    [
        .. ClownPose.Actions,
        .. Scene1Viewpoints.Actions,
        .. Scene1UpstairsViewpoints.Actions,
        .. Scene1MemoryViewpoints.Actions,
        .. Scene1HudViewpoints.Actions,
        .. Scene1ComfortViewpoints.Actions,
        .. Scene1CreatureViewpoints.Actions,
        .. MenuViewpoints.Actions,
        .. Scenes.Dead.EndingViewpoints.Actions,
    ]);

    /// <summary>
    /// On false the action is null, despite its non-null type.
    /// </summary>
    public static bool TryGet(string name, out ViewpointAction action) => ByName.TryGetValue(name, out action!);

    public static IEnumerable<string> Names => ByName.Keys;

    private static Dictionary<string, ViewpointAction> Index(ViewpointAction[] actions)
    {
        var index = new Dictionary<string, ViewpointAction>(StringComparer.Ordinal);
        // A repeated name throws during static initialisation, so callers see a
        // TypeInitializationException wrapping this message.
        foreach (var action in actions)
            if (!index.TryAdd(action.Name, action)) throw new InvalidOperationException($"two viewpoint actions are named '{action.Name}'");
        return index;
    }
}
