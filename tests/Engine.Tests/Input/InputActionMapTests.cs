/*
 * Covers named input actions: how their bindings turn device state into presses, axes and motion,
 * and how a map is saved, loaded, rebound and filled up. The constructor gives each test the same
 * three actions, "use", "walk" and "look", in the map of its own host. Tests change the raw input
 * first and then call Tick, because the action queries answer for the frame that was ticked last.
 */
using System.Numerics;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Input;

namespace Greasepaint.Engine.Tests.Input;

public sealed class InputActionMapTests : EngineTestBase
{
    private InputActionMap Map => Host.Input.Actions;

    public InputActionMapTests()
    {
        LoadScene(_ => { });
        Map.Set(new InputAction { Name = "use", Keys = [Key.E], MouseButtons = [MouseButton.Right], GamepadButtons = [GamepadButton.South] });
        Map.Set(new InputAction
        {
            Name = "walk",
            UpKeys = [Key.W, Key.Up],
            DownKeys = [Key.S],
            LeftKeys = [Key.A],
            RightKeys = [Key.D],
            Stick = GamepadStick.Left,
        });
        Map.Set(new InputAction { Name = "look", Stick = GamepadStick.Right, MouseMotion = true });
    }

    public static TheoryData<string, Action<InputState>> UseInputs => new()
    {
        { "key", i => i.SetKey(Key.E, true) },
        { "mouse button", i => i.SetMouseButton(MouseButton.Right, true) },
        { "gamepad button", i => i.SetGamepadButton(GamepadButton.South, true) },
    };

    /// <summary>
    /// Each row drives one of the three bindings of "use" alone, so a binding that is ignored fails
    /// under its own name.
    /// </summary>
    [Theory]
    [MemberData(nameof(UseInputs))]
    public void Each_bound_input_presses_holds_and_releases_the_action(string what, Action<InputState> press)
    {
        press(Host.Input);
        Tick();
        Assert.True(Map.WasPressed("use"), what);
        Assert.True(Map.IsHeld("use"), what);
        Tick();
        // The input is still down in this second frame, but a press counts only in the frame where
        // it began.
        Assert.False(Map.WasPressed("use"), what);
        Host.Input.ReleaseAll();
        Tick();
        Assert.True(Map.WasReleased("use"), what);
        Assert.False(Map.IsHeld("use"), what);
    }

    [Fact]
    public void Direction_keys_and_the_stick_add_up_to_at_most_one_and_a_resting_stick_gives_nothing()
    {
        Host.Input.SetKey(Key.Up, true);
        Host.Input.SetKey(Key.D, true);
        Tick();
        // Up and D together would give (1, 1) with a length of about 1.414, so the sum has to be
        // cut back to length 1. Up is the second key in its list, which shows that later keys
        // count too.
        var v = Map.ReadAxes("walk");
        Assert.Equal(1f, v.Length(), 3);
        Assert.True(v.X > 0 && v.Y > 0);

        Host.Input.ReleaseAll();
        Host.Input.GamepadConnected = true;
        Host.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.1f);
        Tick();
        // A deflection of 0.1 counts as a resting stick and gives exactly zero, not a small drift.
        Assert.Equal(Vector2.Zero, Map.ReadAxes("walk"));
        // Pushed away from the player (screen Y down is the stick's back) walks backwards.
        Host.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.8f);
        Tick();
        // The sign is flipped but the size is kept: 0.8 comes out as -0.8 and is not rescaled for
        // the ignored range around the centre.
        Assert.Equal(-0.8f, Map.ReadAxes("walk").Y, 3);
    }

    [Fact]
    public void Mouse_motion_reaches_only_actions_that_take_it_and_an_unknown_action_is_idle()
    {
        Host.Input.AddMouseDelta(new Vector2(12, -3));
        Tick();
        Assert.Equal(new Vector2(12, -3), Map.ReadMotion("look"));
        Assert.Equal(Vector2.Zero, Map.ReadMotion("walk"));
        Assert.False(Map.WasPressed("no such action"));
        Assert.Equal(Vector2.Zero, Map.ReadAxes("no such action"));
    }

    [Fact]
    public void A_saved_map_reads_back_with_its_bindings_and_a_rebinding_takes_effect()
    {
        var text = Map.ToJson();
        Assert.Contains("\"South\"", text); // enums by name, so a stored file stays readable

        // A fresh input state starts without the bindings set up above, so what is found in it
        // came from the text.
        var other = new InputState().Actions;
        Assert.True(other.LoadJson(text));
        Assert.Equal(new[] { "use", "walk", "look" }, other.Actions.Select(a => a.Name));
        Assert.Equal(new[] { Key.W, Key.Up }, other.Get("walk")!.UpKeys);
        Assert.True(other.Get("look")!.MouseMotion);

        // The change is made on a copy and takes effect through Set, which replaces the action of
        // the same name; that is why the count stays at three.
        var rebound = Map.Get("use")!.Copy();
        rebound.Keys = [Key.F];
        Map.Set(rebound);
        Host.Input.SetKey(Key.F, true);
        Tick();
        Assert.True(Map.WasPressed("use"));
        Assert.Equal(3, Map.Actions.Count);
    }

    /// <summary>
    /// The rows are text that is not JSON, an entry without a name and an entry with an unknown key
    /// name. The last one names "use", so a partly applied load would damage an existing action.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[{\"Keys\":[\"E\"]}]")]
    [InlineData("[{\"Name\":\"use\",\"Keys\":[\"NoSuchKey\"]}]")]
    public void Text_that_is_no_map_leaves_the_bindings_as_they_were(string text)
    {
        Assert.False(Map.LoadJson(text));
        Assert.Equal(3, Map.Actions.Count);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("input bindings"));
    }

    [Fact]
    public void Defaults_fill_only_the_actions_the_map_lacks()
    {
        var mine = Map.Get("use")!;
        Map.AddMissing([new InputAction { Name = "use", Keys = [Key.Q] }, new InputAction { Name = "jump", Keys = [Key.Space] }]);
        // The same instance must remain, so Q from the default is not merged into the player's own
        // binding.
        Assert.Same(mine, Map.Get("use"));
        Assert.Equal(new[] { Key.Space }, Map.Get("jump")!.Keys);
    }
}
