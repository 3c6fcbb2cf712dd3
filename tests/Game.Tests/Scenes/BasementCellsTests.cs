using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering.Visibility;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The cellar's rooms as cells: each viewpoint stands in one, the floor between the two levels hides each from the
/// other but where the stairs' opening shows through it, and the shut cellar door hides the stairwell behind it.
/// </summary>
public sealed class BasementCellsTests : GameTestBase
{
    private const float Aspect = 16f / 9f;

    private CellView LookFrom(string viewpoint)
    {
        ContentStart.Load(Host, BasementBuilder.Name, 0);
        var visit = new ViewpointVisit(ViewpointCatalog.Find(BasementBuilder.Name, viewpoint)!, FrameTime);
        while (!visit.Ready)
        {
            Tick();
            visit.AfterFrame();
        }
        var world = Host.Runtime.Render;
        world.UpdateVisibility(Aspect);
        return world.Cells.ViewOf(world.MainCamera!);
    }

    private static Cell CellNamed(string name) => GameObject.Find(name + "Cell")!.GetComponent<Cell>()!;

    [Fact]
    public void Every_viewpoint_stands_in_a_room()
    {
        ContentStart.Load(Host, BasementBuilder.Name, 0);
        var cells = Host.Runtime.Render.Cells.Cells;
        foreach (var viewpoint in Greasepaint.Content.Tour.ViewpointCatalog.For(BasementBuilder.Name))
            Assert.True(cells.Any(c => c.Box.Contains(viewpoint.Feet + new System.Numerics.Vector3(0, 1.5f, 0))), viewpoint.Name);
    }

    [Theory]
    // The landing's north doorway shows the mirror and the fallen passage (and on through it); nothing of the floor below.
    [InlineData("landing", new[] { "Landing", "Passage" }, new[] { "LowerCorridor", "StairShaft", "Stairwell" })]
    // From below the hatch the lit doorway shows the shaft, and the storeroom only through the opening over the stairs.
    [InlineData("stairs-up", new[] { "LowerCorridor", "StairShaft" }, new[] { "Landing", "Passage", "Stairwell" })]
    [InlineData("stairs-flight", new[] { "StairShaft", "Storeroom" }, new[] { "Stairwell" })]
    // The cellar door is shut: the stairwell behind it is not drawn.
    [InlineData("cellar-door", new[] { "LowerCorridor" }, new[] { "Stairwell", "Storeroom", "Landing" })]
    public void A_view_reaches_the_rooms_its_openings_show_and_no_other(string viewpoint, string[] reached, string[] hidden)
    {
        var view = LookFrom(viewpoint);
        foreach (var room in reached) Assert.True(view.Reached(CellNamed(room)), room);
        foreach (var room in hidden) Assert.False(view.Reached(CellNamed(room)), room);
    }

    [Fact]
    public void The_cellar_door_closes_the_stairwell_doorway_while_it_is_shut()
    {
        ContentStart.Load(Host, BasementBuilder.Name, 0);
        var gate = GameObject.Find("CellarDoor")!.GetComponent<DoorPortalGate>();
        Assert.NotNull(gate);
        var stairwell = CellNamed("Stairwell");
        var doorway = Assert.Single(GameObject.FindObjectsOfType<Portal>(), p => p.From == stairwell || p.To == stairwell);
        Assert.Same(gate, doorway.Gate);
    }
}
