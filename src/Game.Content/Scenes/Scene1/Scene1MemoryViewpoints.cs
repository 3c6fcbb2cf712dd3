using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Guidance.Journal;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Viewpoints of what the player hears and remembers: the clown woken behind them in the corridor (its
/// captions), the journal after reading the fuses note, and the map from the living room.
/// </summary>
public static class Scene1MemoryViewpoints
{
    private const float Feet = 0.05f;

    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("chase", new Vector3(0f, Feet, -8.5f), new Vector3(0f, 1.4f, -3f), WakeClownBehind, 2.5f),
        new("journal", new Vector3(0f, Feet, -3f), new Vector3(0f, 1.3f, -6f), () => Later(ReadNoteAndOpenJournal), 5.5f),
        new("map", LivingRoomMiddle with { Y = Feet }, new Vector3(-9.5f, 0.8f, -3f), () => Later(OpenMap), 5.5f),
    ];

    /// <summary>Once the level has faded in: these pause the game, which would hold the fade at black.</summary>
    private static void Later(Action act) => Routines.RunGlobal(AfterTheFade(act));

    private static IEnumerator<Wait> AfterTheFade(Action act)
    {
        yield return Wait.ForRealSeconds(4.5f);
        act();
    }

    /// <summary>The stairwell's clown, awake in the corridor behind the player, on their left, and coming for them.</summary>
    private static void WakeClownBehind()
    {
        GameObject? clown = null;
        foreach (var killer in GameObject.FindObjectsOfType<Game.Characters.KillerClown>(includeInactive: true))
            if (killer.GameObject.Name == "ClownStairwell") clown = killer.GameObject;
        var player = GameObject.FindWithTag(Scene1Ids.PlayerTag);
        if (clown is null || player is null) return;
        clown.Transform.Position = new Vector3(0.6f, 0f, -13f);
        clown.SetActive(true);
        if (clown.GetComponent<NavAgent>() is { } agent)
        {
            agent.Following = player;
            agent.SetDestination(player.Transform.Position);
        }
    }

    private static void ReadNoteAndOpenJournal()
    {
        GameObject.Find("FusesNote")?.GetComponent<Paper>()?.Use();
        GameObject.FindObjectOfType<CanvasPaper>(true)?.ClosePaper();
        GameObject.FindObjectOfType<JournalView>(true)?.Open();
    }

    private static void OpenMap() => GameObject.FindObjectOfType<CanvasMiniMap>(true)?.OnOpenMap();
}
