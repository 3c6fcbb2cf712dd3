/*
 * Checks how GameController switches the player between Normal and Hiding and turns the joystick
 * and touch field off and on with it. The state is a static observable value. The constructor
 * subscribes to it and records each state it is told about, along with whether the touch field was
 * on at that moment, so tests can check the order of effects as well as the result.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Core;

public sealed class PlayerStateTests : GameTestBase
{
    private GameController controller = null!;
    private OnScreenJoystick joystick = null!;
    private FixedTouchField touchField = null!;
    private readonly List<PlayerState> seen = new();
    /// <summary>
    /// Runs parallel to seen: entry i tells whether the touch field was on when seen[i] arrived.
    /// </summary>
    private readonly List<bool> touchAreaOnWhenSeen = new();

    public PlayerStateTests()
    {
        LoadScene(_ =>
        {
            // The controls come before the controller, because it looks them up when it is
            // created.
            joystick = new GameObject("Joystick").AddComponent<OnScreenJoystick>();
            touchField = new GameObject("TouchField").AddComponent<FixedTouchField>();
            controller = new GameObject("GameController").AddComponent<GameController>();
        });
        GameController.playerState.Subscribe(controller, state =>
        {
            seen.Add(state);
            touchAreaOnWhenSeen.Add(touchField.Enabled);
        });
        // Drops whatever was recorded during setup, so the lists start with the test's own first
        // change.
        seen.Clear();
        touchAreaOnWhenSeen.Clear();
        Tick();
    }

    [Fact]
    public void The_controller_finds_the_controls_when_created()
    {
        Assert.Same(joystick, controller.variableJoystick);
        Assert.Same(touchField, controller.touchField);
    }

    [Fact]
    public void Swich_state_twice_comes_back_to_normal_with_the_controls_on()
    {
        controller.SwichState();
        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);
        Assert.False(joystick.Enabled);
        Assert.False(touchField.Enabled);

        controller.SwichState();

        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);
        Assert.True(joystick.Enabled);
        Assert.True(touchField.Enabled);
        Assert.Equal([PlayerState.Hiding, PlayerState.Normal], seen);
        // Observers see the new state while the controls are still as they were.
        Assert.Equal([true, false], touchAreaOnWhenSeen);
    }

    [Fact]
    public void Setting_the_state_it_already_has_tells_nobody()
    {
        // The state is Normal already, so this call is silent. The first HideState is a change and
        // the second is not, which leaves one entry.
        controller.NormalSate();
        controller.HideState();
        controller.HideState();

        Assert.Equal([PlayerState.Hiding], seen);
    }

    [Fact]
    public void The_state_outlives_the_scene()
    {
        controller.HideState();
        LoadScene(_ => new GameObject("Empty"));
        Tick();

        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);
    }
}
