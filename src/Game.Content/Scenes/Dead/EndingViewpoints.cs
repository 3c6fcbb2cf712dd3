using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Content.Scenes.Dead;

/// <summary>
/// What the viewpoints of a lost game's endings do: show-ending [scene] goes from the house to one of the endings, as
/// a catch does, so the tour pictures its shot partway in.
/// </summary>
public static class EndingViewpoints
{
    private static readonly Dictionary<string, string> Endings = DeadScenes.Names.ToDictionary(n => n, n => n, StringComparer.Ordinal);

    public static readonly ViewpointAction[] Actions =
    [
        new("show-ending", a =>
        {
            a.Expect(1);
            var ending = a.OneOf(0, Endings);
            return () => ShowEnding(ending);
        }),
    ];

    private static void ShowEnding(string ending)
    {
        var anyone = GameObject.FindWithTag(Game.Core.Tags.Player);
        if (anyone is null)
        {
            Log.Warning($"Viewpoint: no player to leave the house for {ending}.");
            return;
        }
        anyone.Runtime.Scenes.LoadScene(ending);
    }
}
