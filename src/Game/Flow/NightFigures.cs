using System.Globalization;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Flow;

/// <summary>
/// The night's figures: the time played, the deaths, the revives and the hints used. They live in the run and
/// in the save file (so a continued game goes on counting), and the credits show them.
/// </summary>
public static class NightFigures
{
    public const string SecondsKey = "Night.Seconds";
    public const string DeathsKey = "Night.Deaths";
    public const string RevivesKey = "Night.Revives";
    public const string HintsKey = "Night.Hints";

    private sealed class Holder
    {
        public bool Loaded;
        public float Seconds;
        public int Deaths;
        public int Revives;
        public int Hints;

        // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
        public static Holder Current => EngineRuntime.Current.State<Holder>();
#pragma warning restore RS0030
    }

    public static float Seconds => Holder.Current.Seconds;
    public static int Deaths => Holder.Current.Deaths;
    public static int Revives => Holder.Current.Revives;
    public static int Hints => Holder.Current.Hints;

    /// <summary>Whether this run has counted any night, or read one from the save file.</summary>
    public static bool HasNight => Holder.Current.Loaded;

    /// <summary>At a level's start: the saved night, or a fresh one when there is no saved game.</summary>
    public static void Begin()
    {
        var h = Holder.Current;
        var save = Stores.Save;
        var saved = save.FileExists();
        h.Seconds = saved && save.TryLoad<float>(SecondsKey, out var s) ? s : 0f;
        h.Deaths = saved && save.TryLoad<int>(DeathsKey, out var d) ? d : 0;
        h.Revives = saved && save.TryLoad<int>(RevivesKey, out var r) ? r : 0;
        h.Hints = saved && save.TryLoad<int>(HintsKey, out var n) ? n : 0;
        h.Loaded = true;
    }

    public static void AddTime(float seconds)
    {
        if (seconds > 0f) Holder.Current.Seconds += seconds;
    }

    public static void CountDeath() => Count(DeathsKey, ++Holder.Current.Deaths);

    public static void CountRevive() => Count(RevivesKey, ++Holder.Current.Revives);

    public static void CountHint() => Count(HintsKey, ++Holder.Current.Hints);

    /// <summary>Writes the time played; the counts are written as they happen.</summary>
    public static void SaveTime()
    {
        var h = Holder.Current;
        if (h.Loaded) Stores.Save.Save(SecondsKey, h.Seconds);
    }

    /// <summary>"1:02:03" or "2:03": whole seconds, hours only when there are any.</summary>
    public static string FormatTime(float seconds)
    {
        var whole = (int)MathF.Max(0f, seconds);
        var h = whole / 3600;
        var m = whole / 60 % 60;
        var s = whole % 60;
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h}:{m:00}:{s:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{m}:{s:00}");
    }

    private static void Count(string key, int value)
    {
        Holder.Current.Loaded = true;
        Stores.Save.Save(key, value);
    }
}
