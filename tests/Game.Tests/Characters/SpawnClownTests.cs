/*
 * Drives SpawnClown over two kinds of scene: Build gives it bare inactive entries, and
 * BuildAlongAWay adds a player, a waypoint path, walls and optionally an objective. A test either
 * lets the clock run through the spawner's own delay or calls SpawnPrefabClown to draw at once.
 * Results are read from tempClown (the clown awake), ReadyClown (the copy waiting) and the number
 * of active KillerClowns. Copies keep their entry's name, so names tell which entry was drawn.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>The spawner over plain inactive entries: the delay, one clown at a time, and drawing again once all were used.</summary>
public sealed class SpawnClownTests : GameTestBase
{
    private SpawnClown spawner = null!;
    /// <summary>
    /// The test's own list of the entries, apart from the spawner's positionSpawns, so they can
    /// still be checked after the spawner has worked through its list.
    /// </summary>
    private readonly List<GameObject> entries = new();

    private void Build(int count, bool withEmptySlot = false)
    {
        LoadScene(_ =>
        {
            for (var i = 0; i < count; i++)
            {
                var entry = new GameObject("Clown" + i);
                entry.AddComponent<KillerClown>();
                entry.SetActive(false);
                entries.Add(entry);
            }
            spawner = new GameObject("Spawner").AddComponent<SpawnClown>();
            foreach (var e in entries) spawner.positionSpawns.Add(e);
            if (withEmptySlot) spawner.positionSpawns.Add(null);
        });
    }

    /// <summary>
    /// The entries carry a KillerClown too but stay inactive and are not counted, so this gives the
    /// awake copies alone.
    /// </summary>
    private static int ActiveClowns() => GameObject.FindObjectsOfType<KillerClown>().Count;

    [Fact]
    public void The_first_clown_comes_after_the_delay_and_each_spawn_leaves_exactly_one()
    {
        Build(3);
        // 59.9 s and then 0.2 s more straddle the 60 s delay, leaving room for frame rounding on
        // both sides.
        TickSeconds(59.9f);
        Assert.Equal(0, ActiveClowns());
        TickSeconds(0.2f);
        Assert.Equal(1, ActiveClowns());

        string? last = spawner.tempClown!.Name;
        // With the first clown this makes ten draws from three entries, so the list starts afresh
        // before draws 4, 7 and 10, the points where the last one used could come up twice
        // running.
        for (var round = 0; round < 9; round++)
        {
            spawner.SpawnPrefabClown();
            // Counted before the tick as well as after it: the previous clown must be out of the
            // count as soon as the spawn returns, not a frame later.
            Assert.Equal(1, ActiveClowns());
            Tick();
            Assert.Equal(1, ActiveClowns());
            // Never the one just used, and the entries themselves stay for the next round.
            Assert.NotEqual(last, spawner.tempClown!.Name);
            last = spawner.tempClown.Name;
        }
        Assert.All(entries, e => Assert.True(e.Alive() && !e.ActiveSelf));
    }

    [Fact]
    public void The_first_clown_is_copied_when_the_level_starts_and_only_switched_on_when_it_wakes()
    {
        Build(2);
        Tick();
        var ready = spawner.ReadyClown!;
        Assert.False(ready.ActiveSelf);
        Assert.Contains(entries, e => e.Name == ready.Name);
        Assert.Equal(0, ActiveClowns());

        TickSeconds(60.1f);
        // The very object prepared at the start has to wake; a fresh copy of the same entry would
        // fail here.
        Assert.Same(ready, spawner.tempClown);
        Assert.True(ready.ActiveSelf);
        Assert.Null(spawner.ReadyClown);
        Assert.Equal(1, ActiveClowns());
    }

    [Fact]
    public void A_drawn_entry_taken_away_before_its_clown_wakes_is_drawn_again_and_its_copy_goes()
    {
        Build(2);
        Tick();
        var ready = spawner.ReadyClown!;
        // Two entries less the drawn one leave a single candidate, so the outcome does not hang on
        // chance: if Clown0 was ready, Clown1 must wake.
        spawner.positionSpawns.RemoveAll(e => e!.Name == ready.Name);
        spawner.SpawnPrefabClown();
        Tick();
        Assert.False(ready.Alive());
        Assert.NotEqual(ready.Name, spawner.tempClown!.Name);
        Assert.Equal(1, ActiveClowns());
    }

    [Fact]
    public void Each_entry_is_used_once_before_any_is_used_again()
    {
        Build(3);
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            spawner.SpawnPrefabClown();
            seen.Add(spawner.tempClown!.Name);
        }
        Assert.Equal(3, seen.Distinct().Count());
    }

    [Fact]
    public void A_lone_entry_is_drawn_again_and_again()
    {
        // With one entry the rule against repeating the last one has to give way, or nothing would
        // spawn after the first draw.
        Build(1);
        for (var i = 0; i < 3; i++)
        {
            spawner.SpawnPrefabClown();
            Tick();
            Assert.Equal(1, ActiveClowns());
        }
    }

    [Fact]
    public void An_empty_slot_wastes_its_activation_and_stays_to_be_drawn_again()
    {
        Build(0, withEmptySlot: true);
        spawner.SpawnPrefabClown();
        Assert.Null(spawner.tempClown);
        Assert.Single(spawner.positionSpawns);
    }

    /// <summary>
    /// A straight way of waypoints east from the player, every 5 m; entries beside it at (x, z), each hidden by a
    /// wall before it unless marked seen; the guide's item, when given, at the far end of the way.
    /// </summary>
    private void BuildAlongAWay((float X, float Z, bool Seen)[] spots, bool objective)
    {
        LoadScene(_ =>
        {
            var player = new GameObject("Player");
            var g = new GameObject("Waypoints").AddComponent<NavigationGraph>().Graph;
            for (var x = 0; x <= 40; x += 5)
            {
                g.AddNode("W" + x, new Vector3(x, 0, 0));
                // Nodes are numbered in the order they are added, so x / 5 is the index of the
                // node at x: at x = 10 this joins nodes 1 and 2.
                if (x > 0) g.Connect(x / 5 - 1, x / 5);
            }
            spawner = new GameObject("Spawner").AddComponent<SpawnClown>();
            spawner.player = player;
            foreach (var (x, z, seen) in spots)
            {
                // The name carries the x position, which is how the cases state the expected
                // clown; two spots with the same x could not be told apart.
                var entry = new GameObject($"Clown{x}");
                entry.Transform.Position = new Vector3(x, 0, z);
                entry.AddComponent<KillerClown>();
                entry.SetActive(false);
                spawner.positionSpawns.Add(entry);
                if (seen) continue;
                var wall = new GameObject("Wall").AddComponent<BoxCollider>();
                // Small, so it hides its own entry only.
                wall.Size = new Vector3(0.2f, 1f, 1f);
                // The wall spans heights 1 to 2 m and half a metre to either side of z. For the
                // entry at (20, 1) it covers z 0.5 to 1.5 at x = 19.5, where the line from the
                // player at the origin passes at about 0.98.
                wall.Transform.Position = new Vector3(x - 0.5f, 1.5f, z);
            }
            if (!objective) return;
            var steps = new GameObject("Steps");
            // The hint and the item below share ID 7, which makes the item at x = 40 the objective
            // and the whole row of waypoints the way to it.
            new GameObject("Step", steps.Transform).AddComponent<GuideData>().hintData = new Hint { IDitem = 7 };
            var item = new GameObject("Item");
            item.Transform.Position = new Vector3(40, 0.5f, 0);
            item.AddComponent<PickableObject>().ID = 7;
            var guide = new GameObject("Guide").AddComponent<CanvasGuideManager>();
            guide.dataParent = steps;
        });
        Tick();
    }

    public static TheoryData<(float X, float Z, bool Seen)[], bool, string> SpawnRuleCases => new()
    {
        // Too near by the way, or seen: none will do, so the farthest by the way.
        { [(5f, 1f, false), (10f, 1f, false), (30f, 1f, true)], false, "Clown30" },
        // The only one far, hidden and off the way.
        { [(5f, 1f, false), (20f, 1f, false), (35f, -1f, true)], false, "Clown20" },
        // Far and hidden, but beside the way to the guide's item; the other stands well off it.
        { [(20f, 1f, false), (25f, 8f, false)], true, "Clown25" },
    };

    [Theory]
    [MemberData(nameof(SpawnRuleCases))]
    public void A_clown_wakes_hidden_from_the_player_far_by_the_way_and_off_the_way_to_the_objective((float X, float Z, bool Seen)[] spots, bool objective, string expected)
    {
        BuildAlongAWay(spots, objective);
        // Every draw the same: the rule, not the luck of it.
        for (var i = 0; i < 4; i++)
        {
            spawner.SpawnPrefabClown();
            // The same entry has to win four times running, so here the placing rule outranks the
            // turn-taking expected of the plain entries.
            Assert.Equal(expected, spawner.tempClown!.Name);
        }
    }

    [Fact]
    public void After_a_death_the_clown_goes_at_once_and_the_next_wakes_after_the_modes_pause()
    {
        Build(2);
        spawner.SpawnPrefabClown();
        foreach (var (mode, grace) in new[] { (StaticIndexOfZerovazav.Baby, 60f), (StaticIndexOfZerovazav.Adult, 40f), (StaticIndexOfZerovazav.Nightmare, 20f) })
        {
            // The mode is set before GraceAfterDeath because the pause depends on it. Each round
            // also needs the clown that the round before left awake, so that there is one to
            // remove.
            StaticIndexOfZerovazav.modeGame = mode;
            spawner.GraceAfterDeath();
            Assert.Equal(0, ActiveClowns());
            // Checks just either side of the pause: for Adult, no clown at 39.9 s and one at 40.1
            // s.
            TickSeconds(grace - 0.1f);
            Assert.Equal(0, ActiveClowns());
            TickSeconds(0.2f);
            Assert.Equal(1, ActiveClowns());
        }
    }
}
