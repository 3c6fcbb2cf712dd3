namespace Greasepaint.Engine.Audio;

/// <summary>A sound output the program's loop updates once per frame (the desktop's speakers, or none).</summary>
public interface IAudioDevice
{
    /// <summary>Brings the device in line with the runtime's sources and volumes for this frame.</summary>
    void Update(AudioSystem system);

    void Dispose();
}
