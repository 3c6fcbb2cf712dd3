using Greasepaint.Content.Characters;
using Greasepaint.Content.Scenes;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Characters;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The clown's whole life in the test-bed room: it wakes, hunts and reaches the viewer, and K shoots it.</summary>
public sealed class SandboxHuntTests : GameTestBase
{
    [Fact]
    public void The_sandbox_clown_wakes_reaches_the_viewer_and_falls_when_shot()
    {
        LoadScene(SandboxScene.Build, SandboxScene.Name);
        TickSeconds(SandboxHunt.WakeSeconds - 0.2f);
        var spawner = GameObject.FindObjectOfType<SpawnClown>()!;
        Assert.Null(spawner.tempClown);
        TickSeconds(0.4f);
        var clown = spawner.tempClown!;
        Assert.True(clown.ActiveInHierarchy);

        var tree = clown.GetComponent<BehaviorTree>()!;
        for (var i = 0; i < 60 * 40 && !tree.Variables.GetFlag(ClownTrees.Caught); i++) Tick();
        Assert.True(tree.Variables.GetFlag(ClownTrees.Caught), $"the clown never reached the viewer; it is at {clown.Transform.Position}");

        var key = clown.GetComponent<ClownZerovazav>()!.key!;
        Host.TapKey(Key.K);
        Tick();
        Assert.True(clown.GetComponent<ClownZerovazav>()!.isDie);
        Assert.True(key.ActiveInHierarchy);
        Assert.Null(key.Transform.Parent);

        // N wakes the next clown; the dead one and its pool go, the dropped key stays.
        Host.TapKey(Key.N);
        Tick();
        Assert.False(clown.Alive());
        Assert.True(key.Alive());
        Assert.True(spawner.tempClown.Alive());
    }
}
