/*
 * Checks which renderers a camera sees and what their objects are told about it. The first test
 * drives UpdateVisibility by hand and moves one box in and out of view, while a behaviour on the
 * same object records the callbacks in order. The other two look at the parts such a decision
 * rests on: the camera's frustum against a box, and a renderer's world bounds under a moved and
 * turned parent.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class VisibilityTests : EngineTestBase
{
    /// <summary>
    /// Sits beside the renderer and writes down each callback, so that the test can compare order
    /// and number as well as the final state.
    /// </summary>
    private sealed class VisibilityLog : Behaviour
    {
        public readonly List<string> Events = new();

        protected internal override void OnBecameVisible() => Events.Add("visible");

        protected internal override void OnBecameInvisible() => Events.Add("invisible");
    }

    [Fact]
    public void ObjectsHearWhenTheirRendererEntersAndLeavesTheView()
    {
        MeshRenderer box = null!;
        VisibilityLog log = null!;
        LoadScene(_ =>
        {
            new GameObject("Eye").AddComponent<Camera>(); // at the origin, looking along -Z
            var go = new GameObject("Box");
            go.Transform.Position = new Vector3(0, 0, -5);
            box = go.AddComponent<MeshRenderer>();
            box.Mesh = Meshes.Box(1f);
            log = go.AddComponent<VisibilityLog>();
        });
        Tick();
        var world = Host.Runtime.Render;

        // The second pass finds nothing changed and must add no event: callbacks mark a change of
        // state, not each pass in view.
        world.UpdateVisibility(16f / 9f);
        world.UpdateVisibility(16f / 9f);
        Assert.True(box.IsVisible);
        Assert.Equal(["visible"], log.Events);

        box.Transform.Position = new Vector3(0, 0, 5); // behind the camera
        world.UpdateVisibility(16f / 9f);
        Assert.False(box.IsVisible);

        // The box goes from one unseen place to another, so this pass adds no second "invisible".
        box.Transform.Position = new Vector3(0, 0, -500); // beyond the far plane
        world.UpdateVisibility(16f / 9f);

        box.Transform.Position = new Vector3(0, 0, -5);
        world.UpdateVisibility(16f / 9f);
        // At -6 the box is still inside the frustum, so only the mask can hide it: ~(1 << 3)
        // clears the bit of layer 3 and leaves the other layers drawn.
        box.GameObject.Layer = 3;
        box.Transform.Position = new Vector3(0, 0, -6);
        Camera.Main!.CullingMask = ~(1 << 3);
        world.UpdateVisibility(16f / 9f);
        Assert.Equal(["visible", "invisible", "visible", "invisible"], log.Events);

        // Switching a seen renderer off is leaving the view, at once and without another visibility pass.
        Camera.Main.CullingMask = ~0;
        // The full mask brings the box back first, because switching off a renderer that is
        // already unseen would have no change to report.
        world.UpdateVisibility(16f / 9f);
        box.Enabled = false;
        Assert.False(box.IsVisible);
        Assert.Equal(["visible", "invisible", "visible", "invisible", "visible", "invisible"], log.Events);
    }

    [Theory]
    [InlineData(0, 0, -10, true)]
    [InlineData(0, 0, 10, false)]
    [InlineData(30, 0, -10, false)] // far to the right of a 60 degree view
    [InlineData(6, 0, -10, true)] // inside the wide side of a 16:9 view
    [InlineData(0, 8, -10, false)] // above a 60 degree vertical view
    [InlineData(0, 0, -250, false)] // beyond the far plane
    public void FrustumKeepsWhatTheCameraCanSee(float x, float y, float z, bool expected)
    {
        Camera cam = null!;
        LoadScene(_ => cam = new GameObject("Eye").AddComponent<Camera>());
        var frustum = cam.GetFrustum(16f / 9f);
        // At depth 10 the half height is tan 30 * 10 = 5.77 and the half width 5.77 * 16 / 9 =
        // 10.3. A unit box reaches 0.5 each way, so x = 6 is inside, while y = 8 has its lower
        // side at 7.5 and is out.
        Assert.Equal(expected, frustum.Intersects(Mathematics.Bounds.FromCenterSize(new Vector3(x, y, z), Vector3.One)));
    }

    [Fact]
    public void WorldBoundsFollowTheObjectAndItsParent()
    {
        MeshRenderer r = null!;
        GameObject parent = null!;
        LoadScene(_ =>
        {
            parent = new GameObject("Parent");
            var child = new GameObject("Child", parent.Transform);
            r = child.AddComponent<MeshRenderer>();
            r.Mesh = Meshes.Box(new Vector3(2, 1, 1));
        });
        // The parent changes after the mesh is set and no frame runs before the bounds are read,
        // so they must reflect the current transforms.
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Mathematics.MathX.Euler(0, 90, 0);
        var b = r.WorldBounds;
        Assert.Equal(10, b.Center.X, 3);
        Assert.Equal(1, b.Size.X, 3); // the long side now runs along Z
        Assert.Equal(2, b.Size.Z, 3);
    }
}
