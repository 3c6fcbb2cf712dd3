/*
 * Subscribes to the shared player state in OnStart and keeps the repeating routine in loopSound
 * while that state is Hiding; any other state stops and clears it.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.Core;

/// <summary>Repeats a sound once a second while the player hides, starting a second after hiding began.</summary>
public sealed class LoopSound : Behaviour
{
    public const float Interval = 1f;

    public AudioSource? audioSource;
    public AudioClip? audioClip;
    public Routine? loopSound;

    protected override void OnCreate() => audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    protected override void OnStart() => GameController.playerState.Subscribe(this, OnPlayerState);

    private void OnPlayerState(PlayerState state)
    {
        if (state == PlayerState.Hiding)
        {
            // Without this stop, a second Hiding notification would overwrite the reference to a
            // running routine, which could then no longer be stopped from here.
            loopSound?.Stop();
            loopSound = InvokeRepeating(PlayOnce, Interval, Interval);
            return;
        }
        loopSound?.Stop();
        loopSound = null;
    }

    private void PlayOnce()
    {
        if (audioSource.Alive() && audioClip is not null) audioSource.PlayOneShot(audioClip);
    }
}
