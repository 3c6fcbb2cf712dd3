/*
 * Emits a noise at a given height and checks the point that CanHearTask stores in the tree's
 * variables. The horizontal position is kept as emitted. Heights of 0.4 and 1.5 are remembered as
 * 0, the listener's own level, while 2.95 up or down is kept.
 */
using System.Numerics;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Tests.AI;

/// <summary>Where a heard noise is remembered: on the listener's own ground, or up or down on the floor it came from.</summary>
public sealed class HearingTests : EngineTestBase
{
    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(2.95f, 2.95f)]
    [InlineData(-2.95f, -2.95f)]
    public void A_noise_on_the_listeners_floor_is_taken_at_its_feet_and_one_from_another_floor_keeps_its_height(float noiseHeight, float rememberedHeight)
    {
        BehaviorTree? tree = null;
        var hear = new CanHearTask(1f);
        LoadScene(_ =>
        {
            tree = new GameObject("Listener").AddComponent<BehaviorTree>();
            tree.Enabled = false;
            tree.Asset = new BehaviorTreeAsset("listen", () => hear);
        });
        Tick();
        // Ticked once before the noise, so the success asserted next belongs to a task already
        // running in the tree.
        tree!.TickTree();
        Noise.Emit(new Vector3(4f, noiseHeight, 1f), 10f);
        Assert.Equal(TreeTaskStatus.Succeeded, tree.TickTree());
        Assert.True(tree.Variables.TryGetPoint(CanHearTask.NoisePosition, out var heard));
        Assert.Equal(new Vector3(4f, rememberedHeight, 1f), heard);
    }
}
