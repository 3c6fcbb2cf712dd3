using Greasepaint.Content.Plans;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The cellar door at the north end of the lower corridor: locked to the cellar key, it opens onto the stairs up to the night.</summary>
public static class BasementExit
{
    public static Door Build(PlannedLevel plan)
    {
        // The plan's doorway makes the door (its leaf, stop, lock and save key); the way out is the code's.
        var leaf = plan.Thing("CellarDoor");
        var door = leaf.GetComponent<Door>()!;
        var escape = leaf.AddComponent<EscapeDialog>();
        door.OnOpen.AddListener(escape.Begin);
        return door;
    }
}
