/*
 * Checks when trigger contacts are reported and to whom. The Fixture sets a trigger box at the
 * origin and a sphere well outside it, each with a ContactLog that writes down the enter and exit
 * hooks it receives. Tests move or switch off one side, tick the scene and compare both logs in
 * full, so a repeated or missing event fails as well as a wrong one. A contact is reported once
 * when it begins and once when it ends, however many steps lie between.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using static Greasepaint.Engine.Tests.Physics.PhysicsScene;

namespace Greasepaint.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private sealed class ContactLog : Behaviour
    {
        public readonly List<string> Events = new();
        public bool Throw;

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Written down before the throw, so the event is in the list even when the hook fails.
            Events.Add("enter " + other.GameObject.Name);
            if (Throw) throw new InvalidOperationException("broken volume");
        }

        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.GameObject.Name);
    }

    private sealed class Fixture : IDisposable
    {
        public readonly PhysicsScene Scene;
        public ContactLog Volume = null!;
        public ContactLog Visitor = null!;
        public SphereCollider VisitorCollider = null!;

        public Fixture()
        {
            Scene = new PhysicsScene(() =>
            {
                // Reaches 1 m from the origin on each axis; the visitor's radius of 0.5 means
                // contact along X begins within 1.5.
                var volume = Box("volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
                Volume = volume.GameObject.AddComponent<ContactLog>();
                // A solid box that the visitor never touches; its name must not turn up in either
                // log.
                Box("wall", new Vector3(0, 0, 10), Vector3.One);
                VisitorCollider = Sphere("visitor", new Vector3(-5, 0, 0), 0.5f);
                Visitor = VisitorCollider.GameObject.AddComponent<ContactLog>();
            });
            // Runs one step with the visitor at x = -5, so tests start from a state without
            // contact.
            Scene.Tick();
        }

        public Transform VisitorTransform => VisitorCollider.Transform;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void EnterAndExitReachBothObjectsOnceEach()
    {
        using var f = new Fixture();
        Assert.Empty(f.Volume.Events);

        // The sphere's edge reaches x = -0.7, so it overlaps only partly; the next position lies
        // deeper inside and must not count as a second enter.
        f.VisitorTransform.Position = new Vector3(-1.2f, 0, 0);
        f.Scene.Tick(3);
        f.VisitorTransform.Position = new Vector3(0.5f, 0, 0);
        f.Scene.Tick(3);
        Assert.Equal(["enter visitor"], f.Volume.Events);
        Assert.Equal(["enter volume"], f.Visitor.Events);

        // The edge is now at 1.1, just 0.1 m clear of the box.
        f.VisitorTransform.Position = new Vector3(1.6f, 0, 0);
        f.Scene.Tick(2);
        Assert.Equal(["enter visitor", "exit visitor"], f.Volume.Events);
        Assert.Equal(["enter volume", "exit volume"], f.Visitor.Events);
    }

    [Fact]
    public void ContactsBetweenCollidersAtRestAreKeptAndNoticedWhenTheyChange()
    {
        using var f = new Fixture();
        // Long enough for both to count as still.
        f.Scene.Tick(60);

        f.VisitorTransform.Position = Vector3.Zero;
        f.Scene.Tick(60);
        Assert.Equal(["enter visitor"], f.Volume.Events);

        // Going inactive ends the contact although nothing moved, and coming back at the same
        // place begins a new one.
        f.VisitorCollider.GameObject.SetActive(false);
        f.Scene.Tick(60);
        f.VisitorCollider.GameObject.SetActive(true);
        f.Scene.Tick();
        Assert.Equal(["enter visitor", "exit visitor", "enter visitor"], f.Volume.Events);

        // A trigger switched to a solid stops reporting.
        f.Scene.Tick(60);
        // The two still overlap, so the exit comes from the change of kind and not from movement.
        f.Volume.GetComponent<BoxCollider>()!.IsTrigger = false;
        f.Scene.Tick();
        Assert.Equal(["enter visitor", "exit visitor", "enter visitor", "exit visitor"], f.Volume.Events);
    }

    /// <summary>
    /// The ways in which one side of a contact can drop out without moving away.
    /// </summary>
    public enum Removal
    {
        Deactivate,
        Destroy,
        DisableCollider,
        DisableVolume,
    }

    [Theory]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DisableVolume)]
    public void ColliderThatStopsTakingPartWhileInsideLeaves(Removal removal)
    {
        using var f = new Fixture();
        f.VisitorTransform.Position = Vector3.Zero;
        f.Scene.Tick();
        Assert.Equal(["enter visitor"], f.Volume.Events);

        switch (removal)
        {
            case Removal.Deactivate: f.VisitorCollider.GameObject.SetActive(false); break;
            case Removal.Destroy: GameObject.Destroy(f.VisitorCollider.GameObject); break;
            case Removal.DisableCollider: f.VisitorCollider.Enabled = false; break;
            // Only the box is switched off; the ContactLog beside it stays enabled and can still
            // hear the exit.
            case Removal.DisableVolume: f.Volume.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        f.Scene.Tick(3);

        // The volume hears the exit in all four cases, even when the visitor's object is
        // destroyed.
        Assert.Equal(["enter visitor", "exit visitor"], f.Volume.Events);
        // A visitor still active hears that it left; a deactivated or destroyed one hears nothing.
        var visitorHears = removal is Removal.DisableCollider or Removal.DisableVolume;
        Assert.Equal(visitorHears ? ["enter volume", "exit volume"] : ["enter volume"], f.Visitor.Events);
    }

    [Fact]
    public void ThrowingHookIsLoggedWithTheObjectAndTheOtherSideStillHears()
    {
        using var f = new Fixture();
        // Emptied first, so messages from earlier work cannot satisfy the checks below.
        Log.Clear();
        f.Volume.Throw = true;
        f.VisitorTransform.Position = Vector3.Zero;
        f.Scene.Tick();

        // The entry names the object and the component whose hook threw, and the next check finds
        // the exception's own message.
        Assert.True(Log.Contains("'volume/ContactLog'"));
        Assert.True(Log.Contains("broken volume"));
        Assert.Equal(["enter volume"], f.Visitor.Events);
    }

    [Fact]
    public void SteadyContactsAllocateNothing()
    {
        using var f = new Fixture();
        f.VisitorTransform.Position = Vector3.Zero;
        // Lets the enter events pass and the colliders come to rest before memory is measured.
        f.Scene.Tick(40);
        var world = f.Scene.World;
        // Steps the physics world directly, so the rest of the host's frame is not measured; this
        // first step keeps first-use costs out of the count.
        world.Step(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) world.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // After all these steps there is still one enter, so a lasting contact is not reported
        // again.
        Assert.Equal(["enter visitor"], f.Volume.Events);
    }
}
