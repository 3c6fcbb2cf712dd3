namespace Greasepaint.Content.Sounds;

/// <summary>
/// The caption keys of the sounds that say the same wherever they play: the scream and the voice on the tape.
/// Sounds whose meaning depends on who makes them (a step, a creak) are captioned by their source instead.
/// </summary>
public static class SoundCaptions
{
    public static string? For(string soundName) => soundName switch
    {
        "WomanScream" => "Caption.Scream",
        "Confession" => "Caption.Tape",
        _ => null,
    };
}
