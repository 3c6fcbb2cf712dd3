namespace Greasepaint.Engine.Audio;

/// <summary>The sounds of the runtime: sources, clips, mixer groups and global volumes.</summary>
public sealed class AudioSystem
{
    /// <summary>Once per frame: fades and positional volumes are brought up to date.</summary>
    internal void Update()
    {
    }
}
