/*
 * Checks how the spawner draws among inactive entries, copies the drawn one ahead of time and
 * switches the copy on. Each test calls Build first, which fills the shared spawner and entries
 * fields, then either waits out the one-minute delay or calls SpawnPrefabClown directly.
 * ActiveClowns counts who is awake, while ReadyClown is the copy still waiting and tempClown the
 * one last woken.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Game.Characters;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>The spawner over plain inactive entries: the delay, one clown at a time, and drawing again once all were used.</summary>
public sealed class SpawnClownTests : GameTestBase
{
    private SpawnClown spawner = null!;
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
            // Entries are added one by one to the spawner's own list, so the test's list stays
            // whole when the spawner's changes.
            foreach (var e in entries) spawner.positionSpawns.Add(e);
            if (withEmptySlot) spawner.positionSpawns.Add(null);
        });
    }

    /// <summary>
    /// Relies on the search passing over inactive objects: the entries and the waiting copy carry a
    /// KillerClown too, yet must not be counted.
    /// </summary>
    private static int ActiveClowns() => GameObject.FindObjectsOfType<KillerClown>().Count;

    [Fact]
    public void The_first_clown_comes_after_the_delay_and_each_spawn_leaves_exactly_one()
    {
        Build(3);
        // 59.9 seconds must bring nobody; 0.2 more makes 60.1 and passes the minute.
        TickSeconds(59.9f);
        Assert.Equal(0, ActiveClowns());
        TickSeconds(0.2f);
        Assert.Equal(1, ActiveClowns());

        string? last = spawner.tempClown!.Name;
        // Ten draws from three entries use the list up several times, so the change from a used-up
        // list to a fresh one is covered, where the same clown could otherwise come twice running.
        for (var round = 0; round < 9; round++)
        {
            spawner.SpawnPrefabClown();
            // Counted before and after the tick, so the previous clown has to stop counting at
            // once and nothing may appear a frame later.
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
        // A copy keeps its entry's name unchanged, which is what lets these tests tell by name
        // which entry was drawn.
        Assert.Contains(entries, e => e.Name == ready.Name);
        Assert.Equal(0, ActiveClowns());

        TickSeconds(60.1f);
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
        // Of two entries this leaves only the one not drawn, so the clown that wakes must have the
        // other name.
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
        // The only slot is null: the call must get through without a clown, and the slot must
        // still be in the list afterwards.
        Build(0, withEmptySlot: true);
        spawner.SpawnPrefabClown();
        Assert.Null(spawner.tempClown);
        Assert.Single(spawner.positionSpawns);
    }
}
