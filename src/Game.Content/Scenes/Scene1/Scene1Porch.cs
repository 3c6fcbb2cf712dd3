using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Outside the front door (the plan's Porch): a covered porch with a railing round it, the weatherboarded front of the
/// house, and the garden in the night beyond, with bare trees and a fence at the edge of the fog. The railing keeps the
/// player on the porch; there is nowhere to go but in.
/// </summary>
public static class Scene1Porch
{
    public static void Build(PlannedLevel plan, HouseMaterials m) => plan.BuildThing("PorchFurniture");
}
