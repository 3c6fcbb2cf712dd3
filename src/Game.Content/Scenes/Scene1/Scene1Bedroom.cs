using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The bedroom behind the locked door: a wardrobe and a bed to hide in, the teddy bear and the fuses. Its furniture,
/// hiding places and lamps stand where the house's plan puts them; the finds get their behaviour here.
/// </summary>
public static class Scene1Bedroom
{
    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        plan.BuildThing("BedroomFurniture");
        Scene1BedroomFinds.Build(plan);
    }
}
