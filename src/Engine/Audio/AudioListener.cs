using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Audio;

/// <summary>Where the ears are: positional sounds are heard relative to it.</summary>
public sealed class AudioListener : Behaviour
{
    private AudioSystem? system;

    protected internal override void OnEnable()
    {
        system = Runtime.Audio;
        system.AddListener(this);
    }

    protected internal override void OnDisable() => system?.RemoveListener(this);
}
