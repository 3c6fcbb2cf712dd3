/*
 * Walks a player over a flat floor and counts the audio voices that carry the step clip. Walker
 * builds the scene, and the test then sets MoveInput and ticks, checking a quiet stand, a walk and
 * a quiet stand again.
 */
using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;

namespace Greasepaint.Game.Tests.Content;

public sealed class FootstepsTests : GameTestBase
{
    /// <summary>
    /// 2205 samples at 22050 a second last 0.1 seconds, so a step is long over by the end of a
    /// one-second wait.
    /// </summary>
    private static readonly AudioClip Step = new("Footstep", new float[2205], 22050);

    private FirstPersonController Walker()
    {
        FirstPersonController? fpc = null;
        LoadScene(_ =>
        {
            var floor = new GameObject("Floor");
            floor.AddComponent<BoxCollider>().Size = new Vector3(40, 0.2f, 40);
            // The box is 0.2 thick and centred at -0.1, which puts its top at zero, level with the
            // player's origin.
            floor.Transform.Position = new Vector3(0, -0.1f, 0);
            var player = new GameObject("Player");
            player.AddComponent<CharacterController>().Center = new Vector3(0, 0.9f, 0);
            fpc = player.AddComponent<FirstPersonController>();
            player.AddComponent<Footsteps>().stepClip = Step;
        });
        return fpc!;
    }

    private static int StepsSounding()
    {
        var n = 0;
        foreach (var v in EngineRuntime.Current.Audio.Voices)
            if (ReferenceEquals(v.Clip, Step)) n++;
        return n;
    }

    [Fact]
    public void Walking_sounds_steps_and_standing_still_is_quiet()
    {
        var fpc = Walker();
        TickSeconds(1f);
        Assert.Equal(0, StepsSounding());
        var heard = 0;
        fpc.MoveInput = new Vector2(0, 1);
        // The highest count over all ticks is kept, because a single look could fall in the
        // silence between two short steps.
        for (var i = 0; i < 120; i++)
        {
            Tick();
            heard = Math.Max(heard, StepsSounding());
        }
        Assert.True(heard > 0, "no footstep was heard while walking");
        fpc.MoveInput = Vector2.Zero;
        TickSeconds(1f);
        Assert.Equal(0, StepsSounding());
    }
}
