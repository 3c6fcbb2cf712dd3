using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Characters;

/// <summary>
/// Puts one clown into the level at a time: a while after the level starts, and again each time the player
/// comes back from a death. The entries are inactive clowns at the spawn points; each activation brings a copy
/// of one to life. An entry is used once until every entry has been; then the used ones are drawn again, never
/// the one just used, so the house never runs out of clowns.
/// </summary>
public sealed class SpawnClown : Behaviour, Player.IEnemySpawner
{
    /// <summary>Inactive clowns at the spawn points not yet used in this round.</summary>
    public List<GameObject?> positionSpawns = new();

    /// <summary>The clown this spawner has brought to life.</summary>
    public GameObject? tempClown;

    /// <summary>Seconds of game time from the level's start to the first clown.</summary>
    public float timeDelay = 60f;

    private readonly List<GameObject> used = new();
    private GameObject? lastUsed;

    protected override void OnStart() => Invoke(SpawnPrefabClown, timeDelay);

    public void SpawnPrefabClown()
    {
        if (tempClown.Alive())
        {
            // Gone at once, so there is never a frame with two clowns.
            tempClown.SetActive(false);
            GameObject.Destroy(tempClown);
        }
        tempClown = null;
        if (positionSpawns.Count == 0) Refill();
        if (positionSpawns.Count == 0) return;

        var index = Rng.Range(0, positionSpawns.Count);
        var entry = positionSpawns[index];
        // An entry left empty by the content wastes this activation and stays to be drawn again.
        if (!entry.Alive()) return;

        var clown = GameObject.Instantiate(entry);
        clown.Name = entry.Name;
        clown.SetActive(true);
        tempClown = clown;
        positionSpawns.RemoveAt(index);
        used.Add(entry);
        lastUsed = entry;
    }

    /// <summary>Every used entry but the last is drawable again; the last alone comes back when it is the only one.</summary>
    private void Refill()
    {
        for (var i = 0; i < used.Count; i++)
            if (used[i] != lastUsed) positionSpawns.Add(used[i]);
        used.Clear();
        if (lastUsed is not null)
        {
            if (positionSpawns.Count == 0) positionSpawns.Add(lastUsed);
            else used.Add(lastUsed);
        }
    }
}
