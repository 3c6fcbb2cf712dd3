using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Building;

/// <summary>
/// A door to a part of the house that is not open to the player: it rattles and says so on the message line,
/// and its leaf keeps blocking the way.
/// </summary>
public static class StuckDoors
{
    public const string WontOpen = "It won't open";

    public static InteractableObject Make(GameObject leaf, string nameKey, string messageKey = WontOpen)
    {
        var stuck = Targetable.Named(leaf.AddComponent<InteractableObject>(), nameKey);
        stuck.TextMessageOnSuccess = messageKey;
        stuck.onUseSound = SoundLibrary.Get("DoorLocked");
        return stuck;
    }
}
