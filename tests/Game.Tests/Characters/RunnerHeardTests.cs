using System.Numerics;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Core;
using Greasepaint.Game.Tests.Player;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>
/// The hunter of each hunting mode hears a runner from farther than a walker: the player, behind it and out of its
/// sight, crosses its back for a second on the keys, walking or holding Shift.
/// </summary>
public sealed class RunnerHeardTests : GameTestBase
{
    private readonly HuntFixture hunt = new();

    // Per mode: a distance at which its hunter hears a walker, and one at which it hears only a runner.
    public static TheoryData<string, int, float, bool, bool> Cases => new()
    {
        { "Baby, near, walking", StaticIndexOfZerovazav.Baby, 2.5f, false, true },
        { "Baby, far, walking", StaticIndexOfZerovazav.Baby, 5.5f, false, false },
        { "Baby, far, running", StaticIndexOfZerovazav.Baby, 5.5f, true, true },
        { "Adult, near, walking", StaticIndexOfZerovazav.Adult, 5f, false, true },
        { "Adult, far, walking", StaticIndexOfZerovazav.Adult, 11f, false, false },
        { "Adult, far, running", StaticIndexOfZerovazav.Adult, 11f, true, true },
        { "Nightmare, near, walking", StaticIndexOfZerovazav.Nightmare, 8f, false, true },
        { "Nightmare, far, walking", StaticIndexOfZerovazav.Nightmare, 18f, false, false },
        { "Nightmare, far, running", StaticIndexOfZerovazav.Nightmare, 18f, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_runner_is_heard_from_farther_than_a_walker(string what, int mode, float behind, bool shift, bool heard)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        LoadScene(_ =>
        {
            // The clown at the origin looks north (-Z); the player stands behind it facing across its back.
            hunt.Build(new Vector3(0, 0, behind), 90f, Vector3.Zero, 0f);
            RunControls.AddTo(hunt.Player);
        });
        hunt.Find();
        Tick();
        Host.Input.SetKey(Key.W, true);
        Host.Input.SetKey(Key.LeftShift, shift);
        TickSeconds(1f);
        Assert.Equal(shift, hunt.Walker.IsRunning);
        Host.Input.SetKey(Key.W, false);
        Host.Input.SetKey(Key.LeftShift, false);
        Assert.True(heard == hunt.Tree.Variables.HasPoint(CanHearTask.NoisePosition), $"{what}: expected heard {heard}");
    }
}
