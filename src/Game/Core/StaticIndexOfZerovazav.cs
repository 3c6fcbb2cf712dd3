namespace Greasepaint.Game.Core;

/// <summary>
/// The game mode for the whole run (0 Ghost, 1 Baby, 2 Adult, 3 Nightmare, 4 Relax) and the speed pair of
/// each mode. The mode menu writes the mode; a saved game restores it.
/// </summary>
public static class StaticIndexOfZerovazav
{
    public const int Ghost = 0;
    public const int Baby = 1;
    public const int Adult = 2;
    public const int Nightmare = 3;
    public const int Relax = 4;

    public static int modeGame = Baby;

    public static Zerovazav babyZerovazav = new(1f, 1.8f);
    public static Zerovazav adultZerovazav = new(2f, 2.4f);
    public static Zerovazav nightmareZerovazav = new(3f, 5f);
    public static Zerovazav ghostZerovazav = new(1f, 1.8f);

    /// <summary>Back to the values a fresh run starts with.</summary>
    internal static void ResetStatics()
    {
        modeGame = Baby;
        babyZerovazav = new(1f, 1.8f);
        adultZerovazav = new(2f, 2.4f);
        nightmareZerovazav = new(3f, 5f);
        ghostZerovazav = new(1f, 1.8f);
    }
}
