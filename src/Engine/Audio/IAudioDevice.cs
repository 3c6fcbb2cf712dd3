namespace Greasepaint.Engine.Audio;

/// <summary>What makes the audio model heard: once a frame it reads the system's voices and plays them.</summary>
public interface IAudioDevice
{
    /// <summary>After the frame ran: starts, updates and stops sounds to match the voices of <paramref name="system"/>.</summary>
    void Update(AudioSystem system);

    void Dispose();
}
