using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Rendering.Visibility;

namespace Greasepaint.Engine.Tests.Rendering;

/// <summary>
/// Three rooms in a row to the north (-Z) and one beside the first: the camera stands in the first, looking
/// north through a narrow doorway into the second; the third lies behind the second's far wall, with no doorway;
/// the room beside opens through a doorway at the camera's side, out of its view.
/// </summary>
public sealed class CellVisibilityTests : EngineTestBase
{
    private const float Aspect = 16f / 9f;

    private sealed class Gate : IPortalGate
    {
        public bool IsShut { get; set; }
    }

    private sealed class House
    {
        public Camera Eye = null!;
        public Cell Near = null!, Next = null!, Behind = null!, Beside = null!;
        public Portal ToNext = null!, ToBeside = null!;
        public readonly Gate Door = new();
        public MeshRenderer InNext = null!, InNextAside = null!, InBehind = null!, InBeside = null!, InNear = null!, Outdoors = null!;
    }

    private House Build(Action<House>? more = null)
    {
        var h = new House();
        LoadScene(_ =>
        {
            var eye = new GameObject("Eye");
            eye.Transform.Position = new Vector3(0, 1, -1);
            h.Eye = eye.AddComponent<Camera>(); // looks along -Z
            h.Near = CellOf("Near", -2, 2, -4, 0);
            h.Next = CellOf("Next", -2, 2, -8, -4);
            h.Behind = CellOf("Behind", -2, 2, -12, -8);
            h.Beside = CellOf("Beside", 2, 6, -4, 0);
            h.ToNext = PortalOf(h.Near, h.Next, new Bounds(new Vector3(-0.5f, 0, -4.1f), new Vector3(0.5f, 2, -3.9f)));
            h.ToNext.Gate = h.Door;
            h.ToBeside = PortalOf(h.Near, h.Beside, new Bounds(new Vector3(1.9f, 0, -0.9f), new Vector3(2.1f, 2, -0.1f)));
            h.InNear = Box("InNear", new Vector3(0, 1, -3));
            h.InNext = Box("InNext", new Vector3(0, 1, -6));
            h.InNextAside = Box("InNextAside", new Vector3(1.6f, 1.6f, -4.6f));
            h.InBehind = Box("InBehind", new Vector3(0, 1, -10));
            h.InBeside = Box("InBeside", new Vector3(4, 1, -0.6f));
            h.Outdoors = Box("Outdoors", new Vector3(0, 1, -30));
            more?.Invoke(h);
        });
        Tick();
        return h;
    }

    private static Cell CellOf(string name, float minX, float maxX, float minZ, float maxZ)
    {
        var cell = new GameObject(name).AddComponent<Cell>();
        cell.Box = new Bounds(new Vector3(minX, 0, minZ), new Vector3(maxX, 3, maxZ));
        return cell;
    }

    private static Portal PortalOf(Cell? a, Cell? b, Bounds doorway)
    {
        var portal = new GameObject("Portal").AddComponent<Portal>();
        portal.From = a;
        portal.To = b;
        portal.Doorway = doorway;
        return portal;
    }

    private static MeshRenderer Box(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Box(0.4f);
        return r;
    }

    private CellView Look(House h)
    {
        Host.Runtime.Render.UpdateVisibility(Aspect);
        return Host.Runtime.Render.Cells.ViewOf(h.Eye);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_room_is_seen_through_an_open_doorway_and_not_through_a_shut_one(bool shut)
    {
        var h = Build();
        h.Door.IsShut = shut;
        var view = Look(h);

        Assert.True(view.Reached(h.Near));
        Assert.Equal(!shut, view.Reached(h.Next));
        Assert.True(h.InNear.IsVisible);
        Assert.Equal(!shut, h.InNext.IsVisible);
        // Behind a wall with no doorway, and beside the camera through a doorway it does not look at.
        Assert.False(view.Reached(h.Behind));
        Assert.False(h.InBehind.IsVisible);
        Assert.False(view.Reached(h.Beside));
        Assert.False(h.InBeside.IsVisible);
        // Outside every room, the view alone decides.
        Assert.True(h.Outdoors.IsVisible);
    }

    [Fact]
    public void A_camera_that_does_not_use_the_rooms_sees_every_room_in_its_view()
    {
        // An overhead map camera stands in no room and looks down through the ceilings.
        var h = Build();
        h.Door.IsShut = true;
        h.Eye.UsesRoomCells = false;
        Look(h);

        Assert.True(h.InNext.IsVisible);
        Assert.True(h.InBehind.IsVisible);
    }

    [Fact]
    public void A_room_is_seen_only_through_the_part_of_the_view_its_doorway_covers()
    {
        var h = Build();
        var view = Look(h);
        var rect = view.RectOf(h.Next);
        Assert.True(rect.MaxX - rect.MinX < 0.5f, $"the doorway is narrow, not {rect}");
        Assert.True(h.InNext.IsVisible);
        // In the next room and in the camera's frustum, but off to the side of the doorway: hidden by the wall.
        Assert.True(h.Eye.GetFrustum(Aspect).Intersects(h.InNextAside.WorldBounds));
        Assert.False(h.InNextAside.IsVisible);
    }

    [Fact]
    public void Turning_to_a_doorway_or_walking_through_it_reaches_the_room_beyond()
    {
        var h = Build();
        h.Eye.Transform.Position = new Vector3(0, 1, -0.5f);
        h.Eye.Transform.LocalRotation = MathX.Euler(0, -90, 0); // facing east, +X
        Assert.True(Look(h).Reached(h.Beside));
        Assert.True(h.InBeside.IsVisible);

        // Standing in the doorway, the opening reaches behind the near plane: the room beyond is still seen.
        h.Eye.Transform.Position = new Vector3(0, 1, -4f);
        h.Eye.Transform.LocalRotation = Quaternion.Identity;
        Assert.True(Look(h).Reached(h.Next));

        // From the next room, looking back south, the first room is seen and the third, behind its back wall, is not.
        h.Eye.Transform.Position = new Vector3(0, 1, -7);
        h.Eye.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        var view = Look(h);
        Assert.True(view.Reached(h.Near));
        Assert.False(view.Reached(h.Behind));
        Assert.True(h.InNear.IsVisible);
    }

    [Fact]
    public void A_thing_carried_into_a_seen_room_shows_and_switching_the_cells_off_shows_everything_in_view()
    {
        var h = Build();
        Look(h);
        Assert.False(h.InBehind.IsVisible);
        h.InBehind.Transform.Position = new Vector3(0, 1, -6.5f);
        Look(h);
        Assert.True(h.InBehind.IsVisible);

        h.Door.IsShut = true;
        Host.Runtime.Render.Cells.Enabled = false;
        var view = Look(h);
        Assert.False(view.Active);
        Assert.True(h.InNext.IsVisible);
        Assert.True(h.InNextAside.IsVisible);
    }

    [Fact]
    public void From_outside_the_rooms_are_seen_through_a_doorway_to_the_outside()
    {
        var h = Build(house => PortalOf(house.Near, null, new Bounds(new Vector3(-0.5f, 0, -0.1f), new Vector3(0.5f, 2, 0.1f))));
        h.Eye.Transform.Position = new Vector3(0, 1, 6);
        var view = Look(h);
        Assert.True(view.ReachedOutside);
        Assert.True(view.Reached(h.Near));
        Assert.True(view.Reached(h.Next)); // straight on through both doorways
        Assert.False(view.Reached(h.Beside));
    }

    private static Light LightAt(string name, Vector3 at, float range, LightType type = LightType.Point)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var l = go.AddComponent<Light>();
        l.Range = range;
        l.Type = type;
        return l;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lamp_lights_its_own_room_and_those_its_light_reaches_through_open_doorways(bool shut)
    {
        var h = Build();
        h.Door.IsShut = shut;
        var behind = LightAt("Behind", new Vector3(0, 2, -10), 6f); // its range crosses the wall, which has no doorway
        var next = LightAt("Next", new Vector3(0, 2, -6), 4f);
        var near = LightAt("Near", new Vector3(0, 2, -2), 3f);
        var sun = LightAt("Sun", new Vector3(0, 50, -10), 1f, LightType.Directional);
        Tick();
        var world = Host.Runtime.Render;
        world.UpdateVisibility(Aspect);
        bool Falls(Light l, MeshRenderer r) => world.ReachingLights.Contains(l) && world.Cells.LightFalls(IndexOf(world, l), r);

        Assert.DoesNotContain(behind, world.ReachingLights);
        // Shut in, its room is out of sight: the lamp is not sent at all.
        Assert.Equal(!shut, Falls(next, h.InNext));
        Assert.Equal(!shut, Falls(next, h.InNear));
        Assert.True(Falls(near, h.InNear));
        Assert.True(Falls(near, h.InBeside)); // through the open doorway at the camera's side
        Assert.Equal(!shut, Falls(near, h.InNext));
        Assert.True(Falls(sun, h.InNear) && Falls(sun, h.InBehind));

        // With the rooms off, every lamp is tried on everything in its range.
        world.Cells.Enabled = false;
        world.UpdateVisibility(Aspect);
        Assert.Contains(behind, world.ReachingLights);
        Assert.True(world.Cells.LightFalls(IndexOf(world, behind), h.InNear));
    }

    private static int IndexOf(RenderWorld world, Light l)
    {
        for (var i = 0; i < world.ReachingLights.Count; i++)
            if (ReferenceEquals(world.ReachingLights[i], l)) return i;
        return -1;
    }

    [Fact]
    public void A_wall_that_only_grazes_a_room_is_not_drawn_for_it()
    {
        // A partition of the room behind ends in the middle of the wall it meets, inside the next room's margin.
        MeshRenderer partition = null!;
        var h = Build(_ =>
        {
            var go = new GameObject("Partition");
            go.Transform.Position = new Vector3(0.6f, 1.5f, -9.5f);
            partition = go.AddComponent<MeshRenderer>();
            partition.Mesh = Meshes.Box(new Vector3(0.2f, 3f, 3f)); // z from -11 to -8
        });
        var cells = Host.Runtime.Render.Cells;
        Look(h);
        Assert.True(h.InNext.IsVisible);
        Assert.False(partition.IsVisible);

        cells.SeenOnlyWhereItStands = false;
        Look(h);
        Assert.True(partition.IsVisible);
    }
}
