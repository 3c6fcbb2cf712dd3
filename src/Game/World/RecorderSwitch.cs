using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World;

/// <summary>A tape recorder: it plays when the level starts; each use stops it, or plays it again from the start.</summary>
public sealed class RecorderSwitch : Behaviour, IInteractable
{
    public bool isOn = true;
    public AudioSource? audioSource;

    protected override void OnStart() => audioSource ??= GetComponent<AudioSource>();

    public void Interact() => SwitchOnOff();

    public void SwitchOnOff()
    {
        if (audioSource.Alive())
        {
            if (isOn) audioSource.Stop();
            else audioSource.Play();
        }
        isOn = !isOn;
    }
}
