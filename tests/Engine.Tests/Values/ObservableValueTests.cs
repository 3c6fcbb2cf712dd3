/*
 * Checks when ObservableValue calls its subscribers and when SceneEvent calls its listeners.
 * Subscriptions belong to a component on a game object, so the tests create small owners for them,
 * and callbacks write to a list or counter that shows both the number and the order of calls.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Engine.Tests.Values;

public sealed class ObservableValueTests : EngineTestBase
{
    /// <summary>
    /// Has no behaviour of its own; it only serves as the owner of a subscription.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
    }

    [Fact]
    public void A_subscriber_gets_the_current_value_then_only_changes_in_subscription_order()
    {
        var value = new ObservableValue<int>(1);
        var seen = new List<string>();
        var a = new GameObject("a").AddComponent<Watcher>();
        var b = new GameObject("b").AddComponent<Watcher>();
        value.Subscribe(a, v => seen.Add($"a{v}"));
        value.Subscribe(b, v => seen.Add($"b{v}"));
        // Equal to the current value, so it adds nothing to the list.
        value.Value = 1;
        value.Value = 2;
        Assert.Equal(new[] { "a1", "b1", "a2", "b2" }, seen);
    }

    [Fact]
    public void A_subscription_ends_when_the_subscribing_object_is_destroyed()
    {
        var value = new ObservableValue<bool>();
        var calls = 0;
        var w = new GameObject("w").AddComponent<Watcher>();
        value.Subscribe(w, _ => calls++);
        GameObject.Destroy(w.GameObject);
        Tick();
        value.Value = true;
        // The one call is the immediate one on subscribing; the change to true comes after the
        // owner is gone.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_first_time_filter_lets_each_value_through_once()
    {
        var value = new ObservableValue<int>(-1);
        var seen = new List<int>();
        var w = new GameObject("w").AddComponent<Watcher>();
        value.SubscribeFirstTime(w, seen.Add);
        foreach (var v in new[] { 0, 1, 0, 2, 1, -1, 3 }) value.Value = v;
        // The -1 comes from subscribing, so the later -1 is held back, as are the second 0 and the
        // second 1.
        Assert.Equal(new[] { -1, 0, 1, 2, 3 }, seen);
    }

    [Fact]
    public void Scene_events_call_listeners_in_order_and_survive_a_throwing_one()
    {
        var e = new SceneEvent();
        var seen = new List<int>();
        e.AddListener(() => seen.Add(1));
        e.AddListener(() => throw new InvalidOperationException("bad listener"));
        e.AddListener(() => seen.Add(3));
        e.Invoke();
        Assert.Equal(new[] { 1, 3 }, seen);
    }
}
