namespace Greasepaint.Engine.Physics;

/// <summary>
/// A behaviour that walks a capsule in the physics' fixed steps (the first-person controller, a navigation agent).
/// It takes the last step of a frame in its own frame hook, where the game expects its move, so that a frame of
/// one step runs exactly as a frame always did; the earlier steps of a longer frame the physics takes for it, each
/// after the bodies and the triggers of the step before, in the order a run of one-step frames would take them.
/// </summary>
internal interface IStepWalker
{
    /// <summary>One fixed step of <paramref name="seconds"/>: steer, fall and move the capsule.</summary>
    void TakeStep(float seconds);
}
