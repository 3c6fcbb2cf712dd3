using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Content.Behaviours;

/// <summary>Steps on the floorboards while the player walks: one footstep sound per stride, a little varied.</summary>
public sealed class Footsteps : Behaviour
{
    public AudioClip? stepClip;

    /// <summary>Seconds between steps at walking speed; running shortens it.</summary>
    public float strideSeconds = 0.55f;

    public float volume = 0.45f;

    /// <summary>The source the steps play from; its own, so the steps' pitch never touches another sound.</summary>
    public AudioSource? source;

    private FirstPersonController? controller;
    private float untilNextStep;
    private int stepCount;

    protected override void OnStart()
    {
        controller = GetComponent<FirstPersonController>();
        if (source is null)
        {
            var feet = new GameObject("Feet", Transform);
            source = feet.AddComponent<AudioSource>();
        }
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (controller is null || source is null || stepClip is null) return;
        var walking = controller.Enabled && controller.IsMoving.Value && controller.Controller.IsGrounded;
        if (!walking)
        {
            // The first step of a new walk comes soon after starting off.
            untilNextStep = MathF.Min(untilNextStep, strideSeconds * 0.3f);
            return;
        }
        untilNextStep -= Time.DeltaTime;
        if (untilNextStep > 0) return;
        untilNextStep = controller.IsRunning ? strideSeconds * 0.65f : strideSeconds;
        // Alternate feet with a slightly different pitch so the steps do not sound machine-made.
        stepCount++;
        source.Pitch = (stepCount & 1) == 0 ? 0.94f : 1.04f;
        source.PlayOneShot(stepClip, volume);
    }
}
