using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Characters;

/// <summary>
/// The noises of a door that a listener may hear: opening and shutting, and louder, the rattle of a locked
/// door. The player counts as their maker when within reach of the door, so the hunter comes to look; else the
/// last clown that walked into the door's volume does, so a clown does not come back for a door it let shut.
/// </summary>
public sealed class DoorNoise : Behaviour
{
    public float moveLoudness = 9f;
    public float rattleLoudness = 12f;

    /// <summary>How near the player must be to count as the one who worked the door.</summary>
    public float reach = 3f;

    public string playerTag = "Player";
    public string enemyTag = "Enemy";

    private GameObject? player;
    private GameObject? lastEnemy;

    protected override void OnStart()
    {
        if (GetComponent<Door>() is not { } door) return;
        player = GameObject.FindWithTag(playerTag);
        door.OnOpen.AddListener(Moved);
        door.OnClose.AddListener(Moved);
        door.OnLocked.AddListener(Rattled);
    }

    private void Moved() => Noise.Emit(Transform.Position, moveLoudness, Maker());

    private void Rattled() => Noise.Emit(Transform.Position, rattleLoudness, Maker());

    protected override void OnTriggerEnter(Engine.Physics.Collider other)
    {
        if (other.CompareTag(enemyTag)) lastEnemy = other.GameObject;
    }

    private GameObject? Maker()
    {
        var near = player.Alive() && System.Numerics.Vector3.Distance(player.Transform.Position, Transform.Position) <= reach;
        if (near) return player;
        return lastEnemy.Alive() ? lastEnemy : null;
    }
}
