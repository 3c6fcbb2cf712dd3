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

    // Each run starts in Baby mode with the stock speeds; the values live in the current runtime.
    public static int modeGame
    {
        get => CoreRunState.Current.ModeGame;
        set => CoreRunState.Current.ModeGame = value;
    }

    public static Zerovazav babyZerovazav
    {
        get => CoreRunState.Current.Baby;
        set => CoreRunState.Current.Baby = value;
    }

    public static Zerovazav adultZerovazav
    {
        get => CoreRunState.Current.Adult;
        set => CoreRunState.Current.Adult = value;
    }

    public static Zerovazav nightmareZerovazav
    {
        get => CoreRunState.Current.Nightmare;
        set => CoreRunState.Current.Nightmare = value;
    }

    public static Zerovazav ghostZerovazav
    {
        get => CoreRunState.Current.Ghost;
        set => CoreRunState.Current.Ghost = value;
    }
}
