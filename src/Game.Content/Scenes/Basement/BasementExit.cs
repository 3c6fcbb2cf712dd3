using Greasepaint.Content.Plans;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The cellar door at the north end of the lower corridor: locked to the cellar key, it opens onto the stairs up to the night.</summary>
public static class BasementExit
{
    public static Door Build(PlannedLevel plan)
    {
        var doors = plan.BuildThing("CellarDoors");
        var door = plan.Thing("CellarDoor").GetComponent<Door>()!;
        var escape = doors.AddComponent<EscapeDialog>();
        door.OnOpen.AddListener(escape.Begin);
        return door;
    }
}
