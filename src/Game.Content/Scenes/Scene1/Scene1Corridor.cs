using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The corridor's dressing (the plan's CorridorFurniture): a worn runner down its length and old pictures on both walls; the back hall at its end.</summary>
public static class Scene1Corridor
{
    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        plan.BuildThing("CorridorFurniture");
        Scene1BackHall.Build(plan, m);
    }
}
