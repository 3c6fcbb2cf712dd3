/*
 * Pins down the order in which objects are created, enabled, started, run, disabled and destroyed,
 * and how they survive loads or get copied. Most tests build a scene with Recorder behaviours that
 * write their hooks into one shared journal, then tick and compare the entries. Hooks of objects
 * made in a scene builder are held back until the builder is done, while starts, frame hooks and
 * destruction wait for a tick. Small private behaviours at the end cover throwing hooks and copied
 * references and values.
 */
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTestBase
{
    /// <summary>
    /// Shared by the recorders a test adds, so entries from different objects keep their relative
    /// order.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>
    /// Adds an object with a Recorder that writes to the shared journal. Deactivation comes before
    /// AddComponent so that an inactive object gets no creation hook. The journal is assigned after
    /// AddComponent, so a hook that ran inside that call would be written to the recorder's own
    /// list; within a scene build the hooks come later and are captured.
    /// </summary>
    private Recorder Add(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(name, parent?.Transform);
        if (!active) go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void Every_object_of_a_scene_is_created_before_any_starts_and_starts_before_its_first_frame()
    {
        LoadScene(_ =>
        {
            Add("a");
            Add("b");
        });
        // Before any tick, each object has been created and enabled in turn, and none has started.
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable" }, journal);
        Tick();
        // Both starts come ahead of both first frames, so a frame hook can rely on its neighbours
        // having started.
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.first-frame", "b.first-frame" },
            journal);
    }

    [Fact]
    public void A_creation_hook_sees_objects_made_later_in_the_same_scene()
    {
        GameObject? seen = null;
        LoadScene(_ =>
        {
            var first = Add("first");
            // The action is set after the component was added and still runs, because creation
            // hooks wait for the whole builder. That wait is also why Find can see an object made
            // on the next line.
            first.OnCreateAction = () => seen = GameObject.Find("second");
            Add("second");
        });
        Assert.NotNull(seen);
    }

    [Fact]
    public void An_inactive_object_is_created_and_started_when_first_activated()
    {
        Recorder? sleeper = null;
        LoadScene(_ => sleeper = Add("sleeper", active: false));
        Tick(3);
        Assert.Empty(journal);
        sleeper!.GameObject.SetActive(true);
        // Outside a build, activation runs the create and enable hooks at once; only the start
        // waits for the next tick.
        Assert.Equal(new[] { "sleeper.create", "sleeper.enable" }, journal);
        Tick();
        Assert.Equal("sleeper.start", journal[2]);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_start()
    {
        Recorder? parent = null;
        LoadScene(_ =>
        {
            parent = Add("parent");
            Add("child", parent.GameObject);
        });
        Tick();
        // Drops the entries of the first start, so the exact comparison below would expose a
        // second one.
        journal.Clear();
        parent!.GameObject.SetActive(false);
        parent.GameObject.SetActive(true);
        Tick();
        Assert.Equal(new[] { "parent.disable", "child.disable", "parent.enable", "child.enable" }, journal);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_and_the_reference_reads_as_gone()
    {
        Recorder? victim = null;
        LoadScene(_ => victim = Add("victim"));
        Tick();
        var go = victim!.GameObject;
        GameObject.Destroy(go);
        // Until the frame ends, a destroyed object still counts as alive and can be found, so code
        // later in the same frame may meet it.
        Assert.True(go.Alive());
        Assert.NotNull(GameObject.Find("victim"));
        Tick();
        Assert.False(go.Alive());
        Assert.False(victim.Alive());
        Assert.Null(GameObject.Find("victim"));
        // Skips create, enable, start and first-frame, the four entries written before the
        // destruction.
        Assert.Equal(new[] { "victim.disable", "victim.destroy" }, journal.Skip(4));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        Recorder? parent = null, child = null;
        LoadScene(_ =>
        {
            parent = Add("parent");
            child = Add("child", parent.GameObject);
        });
        // No tick has run yet, so this also covers objects destroyed before they ever started.
        GameObject.Destroy(parent!.GameObject);
        Tick();
        Assert.False(child!.Alive());
        Assert.Contains("child.destroy", journal);
    }

    [Fact]
    public void An_object_that_removes_itself_when_created_never_starts()
    {
        Recorder? second = null;
        LoadScene(_ =>
        {
            second = Add("second");
            // Runs as the creation hook, after the builder has assigned the variable. The pending
            // destruction must win over the start that the next tick would otherwise bring.
            second.OnCreateAction = () => GameObject.Destroy(second.GameObject);
        });
        Tick(2);
        Assert.DoesNotContain("second.start", journal);
        Assert.False(second!.Alive());
    }

    [Fact]
    public void A_delayed_destroy_waits_for_game_time()
    {
        Recorder? r = null;
        LoadScene(_ => r = Add("later"));
        GameObject.Destroy(r!.GameObject, 0.5f);
        // The checks at 0.4 s and 0.6 s lie on either side of the 0.5 s delay, leaving room for
        // frame rounding.
        Host.TickSeconds(0.4f);
        Assert.True(r.Alive());
        Host.TickSeconds(0.2f);
        Assert.False(r.Alive());
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_frame_hook_and_its_start_waits_until_it_is_enabled()
    {
        Recorder? r = null;
        LoadScene(_ =>
        {
            r = Add("lazy");
            // Creation hooks have not run at this point, so the behaviour is created while
            // disabled and gets neither enable nor start. Enabling it later brings the enable
            // hook, then the start and first frame on the next tick.
            r.Enabled = false;
        });
        Tick(3);
        Assert.Equal(new[] { "lazy.create" }, journal);
        r!.Enabled = true;
        Tick();
        Assert.Equal(new[] { "lazy.create", "lazy.enable", "lazy.start", "lazy.first-frame" }, journal);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        Recorder? after = null;
        LoadScene(_ =>
        {
            // Added ahead of the recorder, so its exception comes up before the recorder's frame
            // hook in each tick. A count of 2 shows that neither frame was cut short.
            new GameObject("bomb").AddComponent<Thrower>();
            after = Add("after");
        });
        Tick(2);
        Assert.Equal(2, after!.Frames);
        Assert.Contains(Diagnostics.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error && l.Text.Contains("bomb"));
    }

    [Fact]
    public void Objects_marked_to_survive_stay_across_a_single_load_and_the_others_go()
    {
        Recorder? keeper = null, leaver = null;
        Host.Register("Second", _ => Add("newcomer"));
        LoadScene(_ =>
        {
            keeper = Add("keeper");
            leaver = Add("leaver");
            GameObject.DontDestroyOnLoad(keeper.GameObject);
        });
        // Only asks for the change; the tick performs it, after which the unmarked object is gone.
        Host.Scenes.LoadScene("Second");
        Tick();
        Assert.True(keeper!.Alive());
        Assert.False(leaver!.Alive());
        Assert.Equal("Second", Host.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Fact]
    public void A_child_given_to_a_surviving_object_travels_with_it_and_is_created_even_when_given_during_a_build()
    {
        Recorder? keeper = null, carried = null, handedOver = null;
        LoadScene(_ =>
        {
            keeper = Add("keeper");
            GameObject.DontDestroyOnLoad(keeper.GameObject);
        });
        Tick();
        carried = Add("carried");
        // Made at run time under no parent, this object belongs to the current scene until it is
        // put under the keeper, and from then on it must outlive that scene.
        carried.Transform.SetParent(keeper!.Transform);
        Host.Register("Second", _ =>
        {
            handedOver = Add("handed-over");
            // The object leaves the scene being built before its creation hook has run, so the
            // hook must still reach it under its new parent.
            handedOver.Transform.SetParent(keeper.Transform);
        });
        Host.Scenes.LoadScene("Second");
        Tick();
        Assert.True(carried.Alive());
        Assert.NotNull(GameObject.Find("carried"));
        Assert.Contains("handed-over.create", journal);
        // A further load shows that the handed-over object really moved: had it still belonged to
        // the scene that built it, it would go away with that scene.
        Host.Scenes.LoadScene("Test");
        Tick();
        Assert.True(handedOver!.Alive());
        Assert.NotNull(GameObject.Find("handed-over"));
    }

    [Fact]
    public void Finding_by_type_includes_inactive_objects_only_when_asked()
    {
        LoadScene(_ => Add("hidden", active: false));
        Assert.Null(GameObject.FindObjectOfType<Recorder>());
        Assert.NotNull(GameObject.FindObjectOfType<Recorder>(includeInactive: true));
        var root = new GameObject("root");
        var hiddenChild = new GameObject("c", root.Transform);
        hiddenChild.AddComponent<Recorder>().Journal = journal;
        // Only the child is switched off here, so the search starts from an active root and must
        // pass over the child until inactive objects are asked for.
        hiddenChild.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.NotNull(root.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void A_copied_template_points_its_references_at_its_own_parts()
    {
        GameObject? template = null;
        LoadScene(_ =>
        {
            template = new GameObject("door");
            var hinge = new GameObject("hinge", template.Transform);
            // Points inside the template's own tree, which is the kind of reference a copy must
            // redirect to its matching part.
            template.AddComponent<Pointer>().Target = hinge.Transform;
        });
        var copy = GameObject.Instantiate(template!);
        var pointer = copy.GetComponent<Pointer>()!;
        Assert.NotSame(template!.Transform.Find("hinge"), pointer.Target);
        Assert.Same(copy.Transform.Find("hinge"), pointer.Target);
        // References have to be redirected before the copy's creation hook runs, otherwise the
        // hook would work on the template's hinge.
        Assert.True(pointer.CreatedAfterWiring);
    }

    [Fact]
    public void Copying_by_a_component_returns_the_matching_component_of_the_copy()
    {
        GameObject? template = null;
        LoadScene(_ => template = new GameObject("lamp"));
        template!.AddComponent<Flagged>();
        // Two components of one type make a lookup by type ambiguous, so the copy has to be
        // matched by position. Setting the flag on the second alone tells them apart.
        var second = template.AddComponent<Flagged>();
        second.On.Value = true;
        var copy = GameObject.Instantiate(second);
        Assert.NotSame(template, copy.GameObject);
        Assert.Same(copy.GameObject.Components[1], copy);
        Assert.True(copy.On.Value);
    }

    [Fact]
    public void A_copy_has_its_own_observable_values()
    {
        GameObject? template = null;
        LoadScene(_ => template = new GameObject("lamp"));
        var flag = template!.AddComponent<Flagged>();
        flag.On.Value = true;
        var copy = GameObject.Instantiate(template).GetComponent<Flagged>()!;
        // Changing the copy would also change the template if the two shared one observable, so
        // the value must be carried over without sharing its holder.
        copy.On.Value = false;
        Assert.True(flag.On.Value);
        Assert.NotSame(flag.On, copy.On);
    }

    private sealed class Flagged : Behaviour
    {
        /// <summary>
        /// There is no setter, so a copy cannot simply be assigned the value's holder through the
        /// property.
        /// </summary>
        public Greasepaint.Engine.Values.ObservableValue<bool> On { get; } = new(false);
    }

    private sealed class Thrower : Behaviour
    {
        /// <summary>
        /// Throws on every frame, not just the first, so the test can tick repeatedly past a
        /// failing hook.
        /// </summary>
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private sealed class Pointer : Behaviour
    {
        public Transform? Target;

        public bool CreatedAfterWiring { get; private set; }

        /// <summary>
        /// Comparing the target's parent with this object's own transform tells the two hinges
        /// apart: both have the same name, but the template's hangs under the template.
        /// </summary>
        protected internal override void OnCreate() => CreatedAfterWiring = Target is not null && Target.GameObject.Name == "hinge" &&
                                                Target.Parent == Transform;
    }
}
