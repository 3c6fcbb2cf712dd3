using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World.Props;

/// <summary>The film projector: turning it on sets both reels spinning; its whirr comes from its own audio source.</summary>
public sealed class Projector : Behaviour
{
    public GameObject? rotater1;
    public GameObject? rotater2;
    public AudioSource? audioSource;

    protected override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource is not null) return;
        audioSource = GameObject.AddComponent<AudioSource>();
        audioSource.SpatialBlend = 1f;
        audioSource.MinDistance = 1f;
        audioSource.MaxDistance = 2.5f;
        audioSource.Volume = 0.5f;
    }

    public void TurnOnFilmScreen()
    {
        Spin(rotater1);
        Spin(rotater2);
    }

    private static void Spin(GameObject? reel)
    {
        if (reel.Alive() && reel.GetComponent<Rotater>() is { } spinner) spinner.Enabled = true;
    }
}
