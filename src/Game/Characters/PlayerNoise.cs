using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Characters;

/// <summary>
/// The player's footsteps as noises a listener may hear, one per stride: walking carries, running carries
/// much further, crouching is next to silent.
/// </summary>
public sealed class PlayerNoise : Behaviour
{
    public float walkLoudness = 8f;
    public float runLoudness = 15f;
    public float crouchLoudness = 1f;
    public float strideSeconds = 0.55f;

    private FirstPersonController? walker;
    private PlayerUpDown? crouch;
    private float untilStride;

    protected override void OnStart()
    {
        walker = GetComponent<FirstPersonController>();
        crouch = GetComponent<PlayerUpDown>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    /// <summary>How far the footsteps carry now (0 when standing).</summary>
    public float CurrentLoudness
    {
        get
        {
            if (walker is null || !walker.Enabled || !walker.IsMoving.Value) return 0f;
            if (crouch is { isUp: false }) return crouchLoudness;
            return walker.IsRunning ? runLoudness : walkLoudness;
        }
    }

    public void MyUpdate()
    {
        var loudness = CurrentLoudness;
        if (loudness <= 0)
        {
            untilStride = MathF.Min(untilStride, strideSeconds * 0.3f);
            return;
        }
        untilStride -= Time.DeltaTime;
        if (untilStride > 0) return;
        untilStride = walker!.IsRunning ? strideSeconds * 0.65f : strideSeconds;
        Noise.Emit(Transform.Position, loudness, GameObject);
    }
}
