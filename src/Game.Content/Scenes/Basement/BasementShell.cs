using Greasepaint.Content.Plans;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The cellar's rooms as its plan lays them out: the landing under the stairs, the fallen-in passage, the storeroom,
/// the stairs back down to the lower corridor and the stairwell behind the cellar door; their walls and doorways,
/// the cold bulbs and the damp; the cellar door; and the rooms as cells, so a room is drawn only while it can be
/// seen. What is code here is the landing bulb's stutter.
/// </summary>
public static class BasementShell
{
    public static void Build(PlannedLevel plan)
    {
        plan.BuildRooms();
        // No code of the cellar makes a door of its own: the cells can follow the plan's at once.
        plan.BuildCells();

        // The cold bulb at the foot of the stairs stutters as the player comes down, then settles.
        var landing = plan.Thing("LandingLamp").GetComponent<Light>()!;
        var stutter = landing.GameObject.AddComponent<Game.Effects.BlueLightFlicker>();
        stutter.settledIntensity = landing.Intensity;
        stutter.seed = BasementBuilder.TextureSeed + 1;
    }
}
