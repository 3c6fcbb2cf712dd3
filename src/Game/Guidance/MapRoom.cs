using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Guidance;

/// <summary>
/// A room of the map: its floor plan (metres, on the X and Z axes), the heights it spans (a level of rooms over
/// rooms tells the room under the player's feet from the one over their head), and the cover that hides it on the
/// map until the player has entered it.
/// </summary>
public sealed class MapRoom : Behaviour
{
    public string roomId = "";
    public float minX, maxX, minZ, maxZ;

    /// <summary>From the floor to the ceiling; a room that sets none spans every height.</summary>
    public float minY = float.NegativeInfinity, maxY = float.PositiveInfinity;

    /// <summary>Drawn only by the map camera, over the room, while the room is unknown.</summary>
    public GameObject? cover;

    public bool Contains(System.Numerics.Vector3 point) =>
        point.X >= minX && point.X <= maxX && point.Z >= minZ && point.Z <= maxZ && point.Y >= minY && point.Y <= maxY;

    public void Reveal(bool known)
    {
        if (cover.Alive()) cover.SetActive(!known);
    }
}
