using Greasepaint.Engine.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Building;

/// <summary>Makes an object something the player's view ray finds, with the localisation key of its display name.</summary>
public static class Targetable
{
    public static T Named<T>(T component, string nameKey) where T : Component
    {
        component.GameObject.Layer = InteractionLayers.Interaction;
        component.GameObject.AddComponent<LocalizationObject>().localizationKey = nameKey;
        return component;
    }
}
