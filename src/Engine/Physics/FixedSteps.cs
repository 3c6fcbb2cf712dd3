namespace Greasepaint.Engine.Physics;

/// <summary>
/// The physics clock: the frame's game time is gathered and spent in steps of one length, so the capsules, the
/// bodies and the triggers move the same whether a second is cut into 30 frames or 144. A frame longer than
/// <see cref="MaxStepsPerFrame"/> steps (a stall, a dragged window) moves the world that far and lets the rest go,
/// so the frames after it do not fall further behind.
/// </summary>
public sealed class FixedSteps
{
    public const float DefaultStepSeconds = 1f / 60f;

    public const int DefaultMaxStepsPerFrame = 5;

    // Frame times summed in floats drift by a hair from a whole number of steps; a step that is due but for that
    // hair is taken, so 144 frames of 1/144 s make exactly 60 steps of 1/60 s.
    private const double Slack = 1e-4;

    private float stepSeconds = DefaultStepSeconds;
    private int maxStepsPerFrame = DefaultMaxStepsPerFrame;
    private double pending;

    /// <summary>Game seconds each step lasts.</summary>
    public float StepSeconds
    {
        get => stepSeconds;
        set => stepSeconds = value > 0 && float.IsFinite(value) ? value : DefaultStepSeconds;
    }

    /// <summary>The most steps one frame takes.</summary>
    public int MaxStepsPerFrame
    {
        get => maxStepsPerFrame;
        set => maxStepsPerFrame = Math.Max(1, value);
    }

    /// <summary>Steps the current frame takes: each mover moves that many times by <see cref="StepSeconds"/>.</summary>
    public int ThisFrame { get; private set; }

    /// <summary>Steps let go since the start because a frame would have taken more than the cap.</summary>
    public long Dropped { get; private set; }

    /// <summary>Game time gathered towards the next step.</summary>
    public double Pending => pending;

    /// <summary>Gathers the frame's game time and works out how many steps it takes.</summary>
    internal int Take(float gameSeconds)
    {
        if (gameSeconds > 0 && float.IsFinite(gameSeconds)) pending += gameSeconds;
        var step = (double)stepSeconds;
        var steps = 0;
        while (pending >= step * (1 - Slack))
        {
            if (steps == maxStepsPerFrame)
            {
                var late = (long)Math.Floor(pending / step + Slack);
                Dropped += late;
                pending -= late * step;
                break;
            }
            pending -= step;
            steps++;
        }
        if (pending < 0) pending = 0;
        ThisFrame = steps;
        return steps;
    }
}
