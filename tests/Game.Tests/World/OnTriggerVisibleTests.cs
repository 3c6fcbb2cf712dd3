/*
 * Checks that OnTriggerVisible raises its event on the first entry into a camera's view and stays
 * quiet after that. The box is moved by hand and UpdateVisibility is called after each move, so
 * each step has a known visibility.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.World;

public sealed class OnTriggerVisibleTests : GameTestBase
{
    [Fact]
    public void The_event_fires_the_first_time_the_object_comes_into_view_only()
    {
        OnTriggerVisible trigger = null!;
        var fired = 0;
        LoadScene(_ =>
        {
            new GameObject("Eye").AddComponent<Camera>();
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3(0, 0, 5);
            box.AddComponent<MeshRenderer>().Mesh = Meshes.Box(1f);
            trigger = box.AddComponent<OnTriggerVisible>();
            trigger.OnBecomeVisible.AddListener(() => fired++);
        });
        Tick();
        var world = Host.Runtime.Render;
        world.UpdateVisibility(16f / 9f);
        Assert.Equal(0, fired);

        for (var i = 0; i < 2; i++)
        {
            // The unrotated camera looks along negative z: -5 is in view, 5 is behind it. Two
            // rounds make two entries, but only the first raises the event.
            trigger.Transform.Position = new Vector3(0, 0, -5);
            world.UpdateVisibility(16f / 9f);
            trigger.Transform.Position = new Vector3(0, 0, 5);
            world.UpdateVisibility(16f / 9f);
        }
        Assert.Equal(1, fired);
        Assert.False(trigger.check);
    }
}
