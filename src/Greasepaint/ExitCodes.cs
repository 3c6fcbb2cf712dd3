namespace Greasepaint;

/// <summary>What the program's exit code tells a script that started it.</summary>
public static class ExitCodes
{
    public const int Done = 0;

    /// <summary>The command line asked for something that cannot be done; the message says what.</summary>
    public const int UsageError = 2;

    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>A window was asked for where there is no graphical display.</summary>
    public const int NoDisplay = 4;

    /// <summary>The built-in player's night ended short of the credits (a lost game, or out of time).</summary>
    public const int NightNotWon = 5;
}
