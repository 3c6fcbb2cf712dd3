using Raylib_cs;

namespace Greasepaint.Engine.Raylib.Audio;

/// <summary>A raylib sound alias standing for one voice of the audio model.</summary>
internal sealed class PlayingSound
{
    public required ClipSounds Owner;
    public Sound Sound;
    public bool Paused;
    public bool Seen;
}
