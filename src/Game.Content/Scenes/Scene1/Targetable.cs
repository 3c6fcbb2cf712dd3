using Greasepaint.Engine.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>Makes an object something the player's view ray finds, with the localisation key of its display name.</summary>
public static class Targetable
{
    public static T Named<T>(T component, string nameKey) where T : Component
    {
        component.GameObject.Layer = Scene1Ids.InteractionLayer;
        component.GameObject.AddComponent<LocalizationObject>().localizationKey = nameKey;
        return component;
    }
}
