using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Sounds;

/// <summary>The clips <see cref="SoundLibrary"/> made in one runtime.</summary>
internal sealed class SoundCache
{
    public readonly Dictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    // A clip may be asked for from the audio side while a scene builds.
    public readonly Lock Gate = new();

    /// <summary>Every sound is being made (or was made) on a worker thread for this run.</summary>
    public bool Preparing;

    // The library is static and has no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    public static SoundCache Current => EngineRuntime.Current.State<SoundCache>();
#pragma warning restore RS0030
}
