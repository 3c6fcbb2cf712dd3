using Greasepaint.Game.Core;

namespace Greasepaint.Content.Autoplay;

/// <summary>The five modes by the names the command line and the summary use, and the menu's button of each.</summary>
public static class AutoplayMode
{
    public static readonly string[] Names = ["Ghost", "Baby", "Adult", "Nightmare", "Relax"];

    /// <summary>The mode of that name, in any case; -1 for none.</summary>
    public static int Parse(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (string.Equals(Names[i], name.Trim(), StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public static string NameOf(int mode) => (uint)mode < (uint)Names.Length ? Names[mode] : mode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string MenuButton(int mode) => NameOf(mode) + "Button";

    /// <summary>The modes whose clown hunts the player (the others' only wanders).</summary>
    public static bool Hunts(int mode) =>
        mode is StaticIndexOfZerovazav.Baby or StaticIndexOfZerovazav.Adult or StaticIndexOfZerovazav.Nightmare;
}
