using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Core;

/// <summary>A footstep on request of the content (for example an animation event).</summary>
public sealed class PlaySound : Behaviour
{
    public AudioClip? stepSound;
    public AudioSource? audioSource;

    protected override void OnCreate() => audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    public void OnStep()
    {
        if (audioSource.Alive() && stepSound is not null) audioSource.PlayOneShot(stepSound);
    }
}
