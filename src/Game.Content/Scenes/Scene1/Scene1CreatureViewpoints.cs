using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Characters.Creatures;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Where to look at the house's creatures and notes from: the spider hanging in the library and dropped, the rats
/// running across the corridor, the fuses note and the library's note. The creatures are set off as the player
/// walking into their volume would.
/// </summary>
public static class Scene1CreatureViewpoints
{
    private const float Feet = 0.05f;

    /// <summary>Long enough for the spider to drop to the floor and stand.</summary>
    private const float SpiderDropSeconds = HorridSpider.ApproachSeconds + 0.6f;

    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("spider-hanging", new Vector3(5f, Feet, -4.2f), new Vector3(4.2f, 2.2f, -5.3f)),
        new("spider-dropped", new Vector3(5.8f, Feet, -4.4f), new Vector3(4.2f, 0.3f, -5.3f), () => Fire("SpiderTrigger"), SpiderDropSeconds),
        new("rats", new Vector3(0.3f, Feet, -10.6f), new Vector3(0f, 0.1f, -12.7f), () => Fire("RatTrigger"), 0.45f),
        new("fuses-note", Scene1Notes.FusesNoteAt with { Y = Feet, Z = Scene1Notes.FusesNoteAt.Z - 0.9f }, Scene1Notes.FusesNoteAt),
        new("library-note", new Vector3(5.5f, Feet, -4.5f), new Vector3(5.6f, 0.8f, -3.75f)),
    ];

    /// <summary>Sets off a volume's creatures as the player walking into it would.</summary>
    private static void Fire(string volumeName)
    {
        var volume = GameObject.Find(volumeName)?.GetComponent<PlayerEntersOnce>();
        if (volume is null)
        {
            Log.Warning($"Viewpoint: there is no {volumeName} here.");
            return;
        }
        volume.fired = true;
        volume.onEnter.Invoke();
    }
}
