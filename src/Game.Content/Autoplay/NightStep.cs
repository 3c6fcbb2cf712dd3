namespace Greasepaint.Content.Autoplay;

/// <summary>
/// One step of the night: what it is called, whether the live game shows it done (so a game continued from any
/// moment skips it), and how the player does it from wherever they stand.
/// </summary>
public sealed record NightStep(string Name, Func<bool> Done, Func<IEnumerable<object?>> Play);
