using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Characters;

/// <summary>
/// Puts one clown into the level at a time: a while after the level starts, and again each time the player
/// comes back from a death. The entries are inactive clowns at the spawn points; each activation brings a copy
/// of one to life. An entry is used once until every entry has been; then the used ones are drawn again, never
/// the one just used, so the house never runs out of clowns. A clown is a large copy to make, so the next one is
/// drawn and copied (inactive) at quiet moments, when the level starts and when the clown before it goes, and a
/// clown that wakes in the middle of play only has to be switched on.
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

    /// <summary>The entry drawn for the next clown, or null (an empty slot) when <see cref="hasDraw"/>.</summary>
    private GameObject? drawnEntry;
    private bool hasDraw;

    /// <summary>The inactive copy of <see cref="drawnEntry"/>, made ahead of its waking.</summary>
    private GameObject? readyClown;

    /// <summary>The copy ready for the next clown, if one is.</summary>
    public GameObject? ReadyClown => readyClown;

    protected override void OnStart()
    {
        PrepareNext();
        Invoke(SpawnPrefabClown, timeDelay);
    }

    protected override void OnDestroy() => DropReady();

    public void SpawnPrefabClown()
    {
        var removed = tempClown.Alive();
        if (removed)
        {
            // Gone at once, so there is never a frame with two clowns.
            tempClown!.SetActive(false);
            GameObject.Destroy(tempClown);
        }
        tempClown = null;
        // The content may have changed the entries since the draw: a draw no longer among them is made again.
        if (hasDraw && positionSpawns.IndexOf(drawnEntry) < 0) DropReady();
        if (!hasDraw) PrepareNext();
        if (!hasDraw) return;

        var entry = drawnEntry;
        var clown = readyClown;
        hasDraw = false;
        drawnEntry = null;
        readyClown = null;
        // An entry left empty by the content wastes this activation and stays to be drawn again.
        if (!entry.Alive()) return;
        if (!clown.Alive())
        {
            clown = GameObject.Instantiate(entry);
            clown.Name = entry.Name;
        }

        clown.SetActive(true);
        tempClown = clown;
        positionSpawns.Remove(entry);
        used.Add(entry);
        lastUsed = entry;
    }

    /// <summary>
    /// Draws the entry for the next clown and copies it, inactive. The draw follows the same rules as the
    /// activation (the entries of this round first, never the one just used); the entry leaves the round only
    /// when its clown wakes.
    /// </summary>
    private void PrepareNext()
    {
        DropReady();
        if (positionSpawns.Count == 0) Refill();
        if (positionSpawns.Count == 0) return;
        drawnEntry = positionSpawns[Rng.Range(0, positionSpawns.Count)];
        hasDraw = true;
        if (!drawnEntry.Alive()) return;
        readyClown = GameObject.Instantiate(drawnEntry);
        readyClown.Name = drawnEntry.Name;
        readyClown.SetActive(false);
    }

    private void DropReady()
    {
        if (readyClown.Alive()) GameObject.Destroy(readyClown);
        readyClown = null;
        drawnEntry = null;
        hasDraw = false;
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
