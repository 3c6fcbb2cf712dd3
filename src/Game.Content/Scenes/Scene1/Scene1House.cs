using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The shell of the house, as its plan lays it out: floors, ceilings, walls with their door openings, trim, the
/// lamps that hang in the rooms, the stairs, and the doors of the doorways. What is C# here is the hall lamp's
/// wiring: dark until the power, then wavering on its failing wire.
/// </summary>
public static class Scene1House
{
    public static GameObject Build(PlannedLevel plan)
    {
        plan.BuildRooms();
        var hallLamp = plan.Thing("HallLamp").GetComponent<Light>()!;
        Scene1Power.Wire(hallLamp);
        Scene1Power.Flicker(hallLamp);
        return plan.Thing(PlannedLevel.RoomsRoot);
    }
}
