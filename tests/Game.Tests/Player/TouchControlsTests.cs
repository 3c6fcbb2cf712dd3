/*
 * Checks how touch, mouse and keyboard reach the FirstPersonController. Drags on the
 * FixedTouchField and locked mouse motion end up in LookInput, while keys pass through the
 * joystick's ExternalInput and Direction into MoveInput. The constructor builds these objects and
 * runs a frame; each test then changes the raw input, ticks and reads the controller. Hiding cuts
 * both paths.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

public sealed class TouchControlsTests : GameTestBase
{
    private FixedTouchField touchField = null!;
    private FirstPersonController controller = null!;
    private GameController gameController = null!;
    private OnScreenJoystick joystick = null!;

    public TouchControlsTests()
    {
        LoadScene(_ =>
        {
            joystick = new GameObject("Joystick").AddComponent<OnScreenJoystick>();
            touchField = new GameObject("TouchField").AddComponent<FixedTouchField>();
            gameController = new GameObject("GameController").AddComponent<GameController>();
            var player = new GameObject("Player");
            controller = player.AddComponent<FirstPersonController>();
            player.AddComponent<JoyStickHelper>();
            new GameObject("Keyboard").AddComponent<DesktopControls>();
        });
        Tick();
    }

    /// <summary>
    /// Calls the handler directly, without the interface's hit testing. The pointer id decides
    /// which position the field follows in later frames.
    /// </summary>
    private void Press(int pointerId, Vector2 at) => touchField.OnPointerDown(new PointerEvent { PointerId = pointerId, Position = at });

    [Fact]
    public void A_drag_gives_the_look_input_of_that_frame_only()
    {
        // Mouse and press start at the same point, so the first frame has no distance to report.
        Host.Input.SetMousePosition(new Vector2(100, 200));
        Press(InputState.MousePointerId, new Vector2(100, 200));
        Tick();
        Assert.Equal(Vector2.Zero, controller.LookInput);

        Host.Input.SetMousePosition(new Vector2(130, 200));
        Tick();
        Assert.Equal(new Vector2(30, 0), touchField.TouchDist);
        Assert.Equal(new Vector2(30, 0), controller.LookInput);

        // The mouse has not moved since the last frame, so the difference is zero again although
        // the press is still held.
        Tick();
        Assert.Equal(Vector2.Zero, controller.LookInput);

        // The mouse moves by 50 and the pointer is released before the next frame, so this last
        // motion must not turn the view.
        Host.Input.SetMousePosition(new Vector2(130, 150));
        touchField.OnPointerUp(new PointerEvent { PointerId = InputState.MousePointerId });
        Tick();
        Assert.Equal(Vector2.Zero, controller.LookInput);
    }

    [Theory]
    [InlineData(1, 45f)]  // a valid touch index follows that finger
    [InlineData(2, 5f)]   // past the touch list: the mouse
    [InlineData(-1, 5f)]  // the mouse itself
    public void The_pressing_pointer_is_the_touch_at_its_index_or_else_the_mouse(int pointerId, float expectedDx)
    {
        // Two touches make 1 the last valid index and 2 the first one past the end.
        TouchPoints.Current.AddRange([new Vector2(0, 0), new Vector2(10, 10)]);
        Host.Input.SetMousePosition(new Vector2(10, 10));
        Press(pointerId, new Vector2(10, 10));
        Tick();

        // The finger goes from x 10 to 55 and the mouse from 10 to 15, so a result of 45 or 5
        // tells which of them the field followed.
        TouchPoints.Current[1] = new Vector2(55, 10);
        Host.Input.SetMousePosition(new Vector2(15, 10));
        Tick();

        Assert.Equal(new Vector2(expectedDx, 0), touchField.TouchDist);
    }

    [Fact]
    public void Mouse_motion_turns_the_view_only_while_the_cursor_is_locked()
    {
        Host.Input.AddMouseDelta(new Vector2(7, -3));
        Tick();
        Assert.Equal(Vector2.Zero, controller.LookInput);

        Host.Input.CursorLocked = true;
        // The same motion is added again after locking. A result of exactly (7, -3), not double,
        // shows that the motion made while unlocked was not saved up.
        Host.Input.AddMouseDelta(new Vector2(7, -3));
        Tick();
        Assert.Equal(new Vector2(7, -3), controller.LookInput);
    }

    [Fact]
    public void Hiding_switches_the_look_and_the_keyboard_off_even_mid_drag()
    {
        Host.Input.SetMousePosition(new Vector2(0, 0));
        // With no touches in the list, index 0 is past its end, so this drag follows the mouse.
        Press(0, Vector2.Zero);
        Host.Input.SetKey(Key.W, true);
        Tick();
        Host.Input.SetMousePosition(new Vector2(40, 0));
        Tick();
        Assert.Equal(new Vector2(0, 1), joystick.ExternalInput);
        Assert.Equal(new Vector2(40, 0), controller.LookInput);

        // The state changes while the drag and W are both still held, and the mouse moves a
        // further 50, so zero input can only come from the hiding.
        gameController.SwichState();
        Host.Input.SetMousePosition(new Vector2(90, 0));
        Tick(2);

        Assert.Equal(Vector2.Zero, controller.LookInput);
        Assert.Equal(Vector2.Zero, controller.MoveInput);
        Assert.Equal(Vector2.Zero, joystick.ExternalInput);

        // W was not released, so walking resumes at the next frame, whereas the look needs a new
        // press.
        gameController.SwichState();
        Tick();
        Assert.Equal(new Vector2(0, 1), joystick.ExternalInput);
        Assert.Equal(Vector2.Zero, controller.LookInput); // the drag ended with the hiding
    }

    /// <summary>
    /// Letters and arrows for one direction count once. In the last row D and Right give 1
    /// together, not 2, and Left cancels it to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.Up }, -1f, 1f)]
    [InlineData(new[] { Key.D, Key.Right, Key.Left }, 0f, 0f)]
    public void The_keys_drive_the_joystick_and_so_the_walk(Key[] held, float x, float y)
    {
        foreach (var key in held) Host.Input.SetKey(key, true);
        Tick(2);

        // The walk action keeps a diagonal at full length, not longer.
        var expected = new Vector2(x, y);
        // For A and Up, (-1, 1) has a length of about 1.41 and becomes (-0.707, 0.707). A zero
        // vector is left alone, as normalizing it would give NaN.
        if (expected.Length() > 1f) expected = Vector2.Normalize(expected);
        Assert.Equal(expected.X, joystick.ExternalInput.X, 4);
        Assert.Equal(expected.Y, joystick.ExternalInput.Y, 4);
        Assert.Equal(joystick.Direction, controller.MoveInput); // the stick keeps a diagonal inside its circle
        // The joystick sets the size of the move, so only its direction on each axis is compared
        // with the keys; cancelled keys give sign 0 on both sides.
        Assert.Equal(MathF.Sign(x), MathF.Sign(controller.MoveInput.X));
        Assert.Equal(MathF.Sign(y), MathF.Sign(controller.MoveInput.Y));
    }
}
