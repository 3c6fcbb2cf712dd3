using Greasepaint.Content.Plans;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The rooms of the house as cells and their doorways as portals, from the house's plan, so a room is drawn only
/// while it can be seen; the garden and the front of the house stay outside every cell. Built after the rooms
/// and every door, the ones the rooms' code makes (the library's, the brick column) too.
/// </summary>
public static class Scene1Cells
{
    public static void Build(PlannedLevel plan) => plan.BuildCells();
}
