using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Characters;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// Remembers in the save file that a level's only clown was shot. Its death ends the level's hunt: the spawner
/// goes, so no clown comes again. On a later load of a level whose clown is dead, no clown is woken and the key
/// it carried lies where <see cref="keyRest"/> says (unless it was taken: its own saved pick-up sees to that).
/// </summary>
public sealed class ClownDeathRecord : Behaviour
{
    public SpawnClown? spawner;
    public string guid = Game.Persistence.SaveKeys.NewGuid();

    /// <summary>Where the dropped key lies in a game continued after the clown's death.</summary>
    public Vector3 keyRest;

    /// <summary>Listeners run when the clown dies (also when a saved death is restored).</summary>
    public SceneEvent Died = new();

    public bool IsDead { get; private set; }

    protected override void OnStart()
    {
        if (SavedFlag.Read(guid, Name))
        {
            RestoreDeath();
            return;
        }
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (IsDead || !spawner.Alive() || !spawner.tempClown.Alive()) return;
        var clown = spawner.tempClown.GetComponent<ClownZerovazav>();
        if (clown is null || !clown.isDie) return;
        IsDead = true;
        SavedFlag.Write(guid);
        GameObject.Destroy(spawner.GameObject);
        Died.Invoke();
    }

    private void RestoreDeath()
    {
        IsDead = true;
        if (spawner.Alive())
        {
            foreach (var entry in spawner.positionSpawns)
            {
                if (entry?.GetComponent<ClownZerovazav>()?.key is not { } key || !key.Alive()) continue;
                key.Transform.SetParent(null, keepWorld: true);
                key.Transform.Position = keyRest;
                key.SetActive(true);
                break;
            }
            GameObject.Destroy(spawner.GameObject);
        }
        Died.Invoke();
    }
}
