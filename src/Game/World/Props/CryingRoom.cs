using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World.Props;

/// <summary>On the root of the hidden room's scene: removes the room again when asked.</summary>
public sealed class CryingRoom : Behaviour
{
    public void DestroyCryingRoom() => GameObject.Destroy(GameObject);
}
