/*
 * Loads the house level and checks which room cells the main camera reaches through its doorways.
 * LookFrom plays a catalogued viewpoint until it is ready, recomputes visibility and returns the
 * camera's cell view, which the tests query by room. Views and IsVisible flags are read after an
 * UpdateVisibility call, so the tests call it again once a door has moved or the cells are
 * switched off.
 */
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Visibility;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The ground floor's rooms as cells: each viewpoint stands in one, and sees the rooms its open doorways show.</summary>
public sealed class Scene1CellsTests : Scene1TestBase
{
    private const float Aspect = 16f / 9f;

    /// <summary>
    /// Needs the level loaded first, and a viewpoint name that the catalog holds for this scene.
    /// </summary>
    private CellView LookFrom(string viewpoint)
    {
        var visit = new ViewpointVisit(ViewpointCatalog.Find(Scene1Builder.Name, viewpoint)!, FrameTime);
        while (!visit.Ready)
        {
            Tick();
            visit.AfterFrame();
        }
        var world = Host.Runtime.Render;
        world.UpdateVisibility(Aspect);
        return world.Cells.ViewOf(world.MainCamera!);
    }

    /// <summary>
    /// Takes the room's name without its suffix: "Kitchen" finds the object "KitchenCell".
    /// </summary>
    private static Cell CellNamed(string name) => GameObject.Find(name + "Cell")!.GetComponent<Cell>()!;

    private static int Visible()
    {
        var count = 0;
        foreach (var r in Engine.Hosting.EngineRuntime.Current.Render.Renderers) if (r.IsVisible) count++;
        return count;
    }

    [Fact]
    public void Every_viewpoint_stands_in_a_room()
    {
        LoadLevel();
        var cells = Host.Runtime.Render.Cells.Cells;
        // The comparison covers order as well as names, so adding, renaming or reordering a cell
        // means changing this list.
        Assert.Equal(["FrontHallCell", "CorridorCell", "KitchenCell", "BedroomCell", "BackHallCell", "LivingRoomCell", "LibraryCell", "StudyCell", "PorchCell",
            "StairwellCell", "UpperCorridorCell", "ProjectorRoomCell", "CryingRoomCell", "KillingRoomCell"], cells.Select(c => c.Name));
        foreach (var viewpoint in ViewpointCatalog.For(Scene1Builder.Name))
            Assert.Contains(cells, c => c.Box.Contains(viewpoint.Feet + new System.Numerics.Vector3(0, 1.5f, 0)));
    }

    [Fact]
    public void From_the_hall_the_corridor_shows_through_the_archway_and_the_shut_rooms_do_not()
    {
        LoadLevel();
        var view = LookFrom("hall");
        Assert.True(view.Reached(CellNamed("FrontHall")));
        Assert.True(view.Reached(CellNamed("Corridor")));
        foreach (var shut in new[] { "Kitchen", "Bedroom", "BackHall", "Library", "Study" }) Assert.False(view.Reached(CellNamed(shut)), shut);
        // The wardrobe lies in the camera's view, behind the corridor's wall.
        var wardrobe = GameObject.Find("WardrobeBack")!.GetComponent<MeshRenderer>()!;
        // Being inside the frustum rules out the view's edge as the reason the wardrobe is not
        // visible.
        Assert.True(Host.Runtime.Render.MainCamera!.GetFrustum(Aspect).Intersects(wardrobe.WorldBounds));
        Assert.False(wardrobe.IsVisible);
        // Counted before the cells are disabled, because the next update changes the flags it
        // reads.
        var withCells = Visible();

        Host.Runtime.Render.Cells.Enabled = false;
        Host.Runtime.Render.UpdateVisibility(Aspect);
        // Strictly more than double: 40 with cells needs at least 81 without.
        Assert.True(Visible() > withCells * 2, $"{Visible()} renderers in the view without the cells, {withCells} with them");
    }

    [Fact]
    public void An_opened_door_shows_its_room_and_shuts_it_away_again_once_closed()
    {
        LoadLevel();
        var kitchen = CellNamed("Kitchen");
        Assert.False(LookFrom("corridor").Reached(kitchen));
        var door = DoorNamed("KitchenDoor");
        door.OpenDoor();
        Tick();
        Host.Runtime.Render.UpdateVisibility(Aspect);
        Assert.True(Host.Runtime.Render.Cells.ViewOf(Host.Runtime.Render.MainCamera!).Reached(kitchen));

        // Lets the opening swing run its full time, plus a margin, before the door is told to
        // close.
        TickSeconds(door.LerpDuration + 0.2f);
        door.CloseDoor();
        Assert.False(door.isOpen);
        // isOpen is already false here, but the room is expected to be hidden only after the
        // closing swing's time has passed.
        TickSeconds(door.LerpDuration + 0.2f);
        Host.Runtime.Render.UpdateVisibility(Aspect);
        Assert.False(Host.Runtime.Render.Cells.ViewOf(Host.Runtime.Render.MainCamera!).Reached(kitchen));
    }
}
