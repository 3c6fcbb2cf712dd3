using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.UI;

/// <summary>Questions about the UI hierarchy above an element: its groups and its event handlers.</summary>
internal static class UiHierarchy
{
    /// <summary>False when a switched-on canvas group on the object or above it is not interactable.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup { Enabled: true, IsDestroyed: false, Interactable: false }) return false;
        }
        return true;
    }

    /// <summary>The first live component on the object, then on its parents, that implements <typeparamref name="T"/>.</summary>
    public static T? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is not T handler || c.IsDestroyed) continue;
                if (c is Behaviour b && !b.IsActiveAndEnabled) continue;
                return handler;
            }
        }
        return null;
    }

    public static bool IsLive(object? handler) =>
        handler is Component c && !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
