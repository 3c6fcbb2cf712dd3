using Greasepaint.Content.Scenes.Scene1;

namespace Greasepaint.Content.Plans;

/// <summary>The story items a plan names, by the name it writes, and their item ids.</summary>
public static class PlanItems
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal)
    {
        ["BedroomKey"] = Scene1Ids.BedroomKey,
        ["Crowbar"] = Scene1Ids.Crowbar,
        ["TeddyBear"] = Scene1Ids.TeddyBear,
        ["MusicBox"] = Scene1Ids.MusicBox,
        ["Candle"] = Scene1Ids.Candle,
        ["Knife"] = Scene1Ids.Knife,
        ["FilmReel"] = Scene1Ids.FilmReel,
        ["CellarKey"] = Scene1Ids.CellarKey,
    };

    public static bool TryGet(string name, out int id) => Ids.TryGetValue(name, out id);

    public static IEnumerable<string> Names => Ids.Keys;
}
