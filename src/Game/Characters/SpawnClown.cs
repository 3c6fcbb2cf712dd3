using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Core;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Characters;

/// <summary>
/// Puts one clown into the level at a time: a while after the level starts, and again each time the player
/// comes back from a death. The entries are inactive clowns at the spawn points; each activation brings a copy
/// of one to life. An entry is used once until every entry has been; then the used ones are drawn again, never
/// the one just used, so the house never runs out of clowns. A clown is a large copy to make, so the next one is
/// drawn and copied (inactive) at quiet moments, when the level starts and when the clown before it goes; a clown
/// that wakes in the middle of play only has to be switched on, unless the rule then prefers another spawn point
/// than the one drawn, whose copy is made at the wake.
/// A catch takes the clown away at once, and the next wakes only after a pause of the mode's length, at a spawn
/// point the <see cref="SpawnRule"/> allows for where the player then is (or the one farthest by path when none
/// does), so a player put back at the start is never woken into a death loop.
/// </summary>
public sealed class SpawnClown : Behaviour, Player.IEnemySpawner
{
    /// <summary>Inactive clowns at the spawn points not yet used in this round.</summary>
    public List<GameObject?> positionSpawns = new();

    /// <summary>The clown this spawner has brought to life.</summary>
    public GameObject? tempClown;

    /// <summary>Seconds of game time from the level's start to the first clown.</summary>
    public float timeDelay = 60f;

    /// <summary>Seconds from the player being put back after a death to the next clown, by mode.</summary>
    public float babyGrace = 60f, adultGrace = 40f, nightmareGrace = 20f;

    /// <summary>The player whose sight and way the spawn points keep clear of; the level's dying player when unset.</summary>
    public GameObject? player;

    public readonly SpawnRule rule = new();

    private Routine? pendingWake;
    private readonly List<GameObject> candidates = new();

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
        pendingWake = Invoke(SpawnPrefabClown, timeDelay);
    }

    /// <summary>The pause after a death in the current mode.</summary>
    public float GraceSeconds => StaticIndexOfZerovazav.modeGame switch
    {
        StaticIndexOfZerovazav.Adult => adultGrace,
        StaticIndexOfZerovazav.Nightmare => nightmareGrace,
        _ => babyGrace,
    };

    /// <summary>
    /// The player is back after a death: the clown goes at once, the next one is drawn and copied now, while the
    /// end screen still covers the view, and wakes when the mode's pause is over.
    /// </summary>
    public void GraceAfterDeath()
    {
        RemoveClown();
        pendingWake?.Stop();
        EnsureDraw();
        pendingWake = Invoke(SpawnPrefabClown, GraceSeconds);
    }

    /// <summary>
    /// Puts the clown back at a spawn point by the rule, at once, when its way to the player is shorter than
    /// <paramref name="reach"/>: for a move of the player (a drop) that must not land them before it.
    /// </summary>
    public bool KeepAwayFromPlayer(float reach)
    {
        var who = PlayerObject();
        if (!tempClown.Alive() || who is null) return false;
        // A shot clown lies where it fell; it is no hunter to move.
        if (tempClown.GetComponent<ClownZerovazav>() is { isDie: true }) return false;
        var way = rule.PathDistance(Graph(), tempClown.Transform.Position, who.Transform.Position, tempClown.Tag);
        if (way >= reach) return false;
        SpawnPrefabClown();
        return true;
    }

    private void RemoveClown()
    {
        if (tempClown.Alive())
        {
            // Gone at once, so there is never a frame with two clowns.
            tempClown!.SetActive(false);
            GameObject.Destroy(tempClown);
        }
        tempClown = null;
    }

    protected override void OnDestroy() => DropReady();

    /// <summary>A draw ready: the content may have changed the entries since the last one, which is then made again.</summary>
    private void EnsureDraw()
    {
        if (hasDraw && positionSpawns.IndexOf(drawnEntry) < 0) DropReady();
        if (!hasDraw) PrepareNext();
    }

    /// <summary>Wakes a clown now (the one before it goes), at a spawn point the rule allows.</summary>
    public void SpawnPrefabClown()
    {
        if (pendingWake is { IsDone: false }) pendingWake.Stop();
        pendingWake = null;
        RemoveClown();
        EnsureDraw();
        if (!hasDraw) return;

        var entry = Choose();
        var clown = entry == drawnEntry ? readyClown : null;
        if (clown is null) DropReady();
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
        if (positionSpawns.Remove(entry)) used.Add(entry);
        lastUsed = entry;
    }

    private GameObject? PlayerObject()
    {
        if (player.Alive()) return player;
        var dying = Runtime.State<PlayerRunState>().PlayerDie;
        return dying.Alive() ? dying.GameObject : null;
    }

    private NavGraph? Graph() => GameObject.FindObjectOfType<NavigationGraph>()?.Graph;

    /// <summary>
    /// The entry to wake: without a player to keep clear of, the one drawn. Otherwise one the rule allows, the drawn
    /// one first, then another of this round, then a used one; failing all, the living entry farthest by path.
    /// </summary>
    private GameObject? Choose()
    {
        var who = PlayerObject();
        if (who is null) return drawnEntry;
        var graph = Graph();
        var at = who.Transform.Position;
        var guide = GameObject.FindObjectOfType<CanvasGuideManager>();
        var tag = drawnEntry.Alive() ? drawnEntry.Tag : "";
        rule.SetObjective(graph, at, guide.Alive() && guide.TryCurrentObjective(out var goal) ? goal : null, tag);

        if (drawnEntry.Alive() && Allowed(drawnEntry, who, graph)) return drawnEntry;
        if (PickAllowed(positionSpawns, who, graph) is { } fresh) return fresh;
        if (PickAllowed(used, who, graph) is { } again) return again;

        GameObject? farthest = null;
        var farthestWay = -1f;
        Farthest(positionSpawns);
        Farthest(used);
        return farthest ?? drawnEntry;

        void Farthest(IReadOnlyList<GameObject?> entries)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (!e.Alive()) continue;
                var way = rule.PathDistance(graph, e.Transform.Position, at, e.Tag);
                if (way <= farthestWay) continue;
                farthestWay = way;
                farthest = e;
            }
        }
    }

    private GameObject? PickAllowed(IReadOnlyList<GameObject?> entries, GameObject who, NavGraph? graph)
    {
        candidates.Clear();
        for (var i = 0; i < entries.Count; i++)
            if (entries[i] is { } e && e.Alive() && e != drawnEntry && Allowed(e, who, graph)) candidates.Add(e);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    private bool Allowed(GameObject entry, GameObject who, NavGraph? graph)
    {
        var feet = entry.Transform.Position;
        if (rule.OnObjectiveWay(feet)) return false;
        if (rule.PathDistance(graph, feet, who.Transform.Position, entry.Tag) < rule.MinPathDistance) return false;
        return !rule.InSight(who, feet);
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
