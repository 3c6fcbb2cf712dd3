using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>
/// The lives a new game starts with in each mode: Ghost and Baby 3, Adult 2, Nightmare 1; Relax keeps the
/// configured count. The level applies it when a new game begins and the menu shows it with each mode.
/// </summary>
public static class ModeLives
{
    /// <summary>The lives a new game in <paramref name="mode"/> starts with; <paramref name="configured"/> where the mode sets none.</summary>
    public static int For(int mode, int configured) => mode switch
    {
        StaticIndexOfZerovazav.Ghost or StaticIndexOfZerovazav.Baby => 3,
        StaticIndexOfZerovazav.Adult => 2,
        StaticIndexOfZerovazav.Nightmare => 1,
        _ => configured,
    };
}
