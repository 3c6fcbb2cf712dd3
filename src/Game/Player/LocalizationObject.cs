using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Player;

/// <summary>Makes an object a target of the interaction ray and names it: the localisation key of its display name.</summary>
public sealed class LocalizationObject : Behaviour
{
    public string localizationKey = "";
}
