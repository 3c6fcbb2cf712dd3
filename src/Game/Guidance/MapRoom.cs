using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Guidance;

/// <summary>
/// A room of the map: its floor plan (metres, on the X and Z axes) and the cover that hides it on the map until
/// the player has entered it.
/// </summary>
public sealed class MapRoom : Behaviour
{
    public string roomId = "";
    public float minX, maxX, minZ, maxZ;

    /// <summary>Drawn only by the map camera, over the room, while the room is unknown.</summary>
    public GameObject? cover;

    public bool Contains(System.Numerics.Vector3 point) => point.X >= minX && point.X <= maxX && point.Z >= minZ && point.Z <= maxZ;

    public void Reveal(bool known)
    {
        if (cover.Alive()) cover.SetActive(!known);
    }
}
