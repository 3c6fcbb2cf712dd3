using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Building;

/// <summary>Puts the door behaviour on a leaf, a flap or a drawer: a target under its display name, saving under its fixed key.</summary>
public static class DoorMaker
{
    /// <summary>A door that creaks as it moves.</summary>
    public static Door Make(GameObject leaf, string guid, string nameKey, Door.DoorActionType motion)
    {
        // Heard from where the door is, so its creak (and its caption) tells where in the house it moved.
        var sound = leaf.AddComponent<Engine.Audio.AudioSource>();
        sound.SpatialBlend = 1f;
        sound.MinDistance = 2f;
        sound.MaxDistance = 30f;
        var door = Targetable.Named(leaf.AddComponent<Door>(), nameKey);
        door.guid = guid;
        door._DoorActionType = motion;
        door.OpenSound = SoundLibrary.Get("DoorCreak");
        door.CloseSound = SoundLibrary.Get("DoorCreak");
        return door;
    }
}
