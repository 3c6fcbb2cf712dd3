using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Guidance.Journal;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What the viewpoints of what the player hears and remembers do: wake-clown-behind [clown, at] wakes a clown at a
/// place and sends it after the player (its captions); open-journal [note] reads a note and opens the journal;
/// open-map opens the map. The last two wait for the level's fade: they pause the game, which would hold it at black.
/// </summary>
public static class Scene1MemoryViewpoints
{
    /// <summary>The level's opening fade, in real seconds, which the paused screens wait out.</summary>
    private const float FadeSeconds = 4.5f;

    public static readonly ViewpointAction[] Actions =
    [
        new("wake-clown-behind", a =>
        {
            a.Expect(2);
            var (name, at) = (a.Text(0), a.Vector(1));
            return () => WakeClownBehind(name, at);
        }),
        new("open-journal", a =>
        {
            a.Expect(1);
            var note = a.Text(0);
            return () => Later(() => ReadNoteAndOpenJournal(note));
        }),
        new("open-map", a =>
        {
            a.Expect(0);
            return () => Later(OpenMap);
        }),
    ];

    private static void Later(Action act) => Routines.RunGlobal(AfterTheFade(act));

    private static IEnumerator<Wait> AfterTheFade(Action act)
    {
        yield return Wait.ForRealSeconds(FadeSeconds);
        act();
    }

    private static void WakeClownBehind(string name, Vector3 at)
    {
        GameObject? clown = null;
        foreach (var killer in GameObject.FindObjectsOfType<Game.Characters.KillerClown>(includeInactive: true))
            if (killer.GameObject.Name == name) clown = killer.GameObject;
        var player = GameObject.FindWithTag(Scene1Ids.PlayerTag);
        if (clown is null || player is null) return;
        clown.Transform.Position = at;
        clown.SetActive(true);
        if (clown.GetComponent<NavAgent>() is { } agent)
        {
            agent.Following = player;
            agent.SetDestination(player.Transform.Position);
        }
    }

    private static void ReadNoteAndOpenJournal(string note)
    {
        GameObject.Find(note)?.GetComponent<Paper>()?.Use();
        GameObject.FindObjectOfType<CanvasPaper>(true)?.ClosePaper();
        GameObject.FindObjectOfType<JournalView>(true)?.Open();
    }

    private static void OpenMap() => GameObject.FindObjectOfType<CanvasMiniMap>(true)?.OnOpenMap();
}
