using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The front hall (the plan's FrontHallFurniture): a side table with an empty brass candle holder, the storm window,
/// and the scary props that the Relax mode removes (the fuse box on the west wall is built with the power). The holder
/// takes nothing: the kitchen's candle is kept for the crying picture upstairs, and a holder that used it up would
/// leave that picture without its third offering.
/// </summary>
public static class Scene1Hall
{
    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        plan.BuildThing("FrontHallFurniture");
        // Every one of the props is a scary one.
        foreach (var prop in plan.Thing("HorrorProps").Transform.Children) prop.GameObject.AddComponent<HorrorThing>();
        // Its moonlight falls across the hall to the west wall.
        Scene1Windows.Storm(plan.Thing("StormWindow"));
        Scene1Porch.Build(plan, m);
    }
}
