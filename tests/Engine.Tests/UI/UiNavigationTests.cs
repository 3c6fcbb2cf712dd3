using System.Numerics;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.UI;

/// <summary>
/// A menu of three buttons in a column (top, middle, bottom) with a fourth to the right of the middle one and a
/// slider under them, driven by the arrow keys, Enter and the gamepad.
/// </summary>
public sealed class UiNavigationTests : UiTestBase
{
    private readonly List<string> clicks = new();
    private Canvas canvas = null!;
    private Button top = null!, middle = null!, bottom = null!, right = null!;
    private Slider slider = null!;

    private UiNavigation Navigation => Host.Runtime.Ui.Navigation;

    private void BuildMenu()
    {
        canvas = MakeCanvas();
        top = Clickable("top", new Vector2(0, 200));
        middle = Clickable("middle", Vector2.Zero);
        bottom = Clickable("bottom", new Vector2(0, -200));
        right = Clickable("right", new Vector2(500, 0));
        var bar = Place("slider", canvas.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0, -400), new Vector2(400, 40));
        bar.GameObject.AddComponent<Image>();
        slider = bar.GameObject.AddComponent<Slider>();
        slider.Value = 0.5f;
        Tick();
    }

    private Button Clickable(string name, Vector2 at)
    {
        var b = MakeButton(name, canvas.GameObject, at, new Vector2(300, 100));
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void The_arrows_move_the_selection_to_the_nearest_control_that_way_and_Enter_presses_it()
    {
        BuildMenu();
        Assert.Null(Navigation.Selected);

        Host.TapKey(Key.Down); // the first press selects the top left one
        Assert.Same(top, Navigation.Selected);
        Assert.True(Navigation.Shown);
        // The backend frames the selected control where it is drawn.
        var drawn = new List<UiDrawItem>();
        Host.Runtime.Ui.CollectDrawList(drawn);
        Assert.True(Navigation.TryGetFrame(drawn, out var framed));
        Assert.Same(top.GameObject, framed.Graphic.GameObject);
        Host.TapKey(Key.Down);
        Assert.Same(middle, Navigation.Selected);
        Host.TapKey(Key.Right);
        Assert.Same(right, Navigation.Selected);
        Host.TapKey(Key.Right); // nothing further that way
        Assert.Same(right, Navigation.Selected);
        Host.TapKey(Key.Left);
        Host.TapKey(Key.Down);
        Assert.Same(bottom, Navigation.Selected);

        Host.TapKey(Key.Enter);
        Assert.Equal(new[] { "bottom" }, clicks);

        // Left and right move a selected slider by a step; up and down leave it.
        Host.TapKey(Key.Down);
        Assert.Same(slider, Navigation.Selected);
        Host.TapKey(Key.Right);
        Assert.Equal(0.5f + UiNavigation.SliderStep, slider.Value, 4);
        Host.TapKey(Key.Up);
        Assert.Same(bottom, Navigation.Selected);
    }

    [Fact]
    public void The_gamepad_drives_it_the_same_and_a_held_direction_repeats()
    {
        BuildMenu();
        Host.Input.GamepadConnected = true;
        Host.Input.SetGamepadAxis(GamepadAxis.LeftY, 1f); // the stick pushed down and held
        Tick();
        Assert.Same(top, Navigation.Selected);
        Host.TickSeconds(UiNavigation.FirstRepeatSeconds * 0.5f);
        Assert.Same(top, Navigation.Selected);
        Host.TickSeconds(UiNavigation.FirstRepeatSeconds * 0.5f + UiNavigation.RepeatSeconds * 1.5f);
        Assert.Same(bottom, Navigation.Selected); // one step after the first wait, one more after a repeat
        Host.Input.SetGamepadAxis(GamepadAxis.LeftY, 0f);

        Host.Input.SetGamepadButton(GamepadButton.South, true);
        Tick();
        Host.Input.SetGamepadButton(GamepadButton.South, false);
        Tick();
        Assert.Equal(new[] { "bottom" }, clicks);
    }

    [Fact]
    public void Only_what_a_pointer_could_click_is_selected()
    {
        BuildMenu();
        middle.Interactable = false;
        // A panel drawn over the right-hand button covers it.
        var cover = Place("cover", canvas.GameObject, new Vector2(0.5f, 0.5f), new Vector2(500, 0), new Vector2(320, 120));
        cover.GameObject.AddComponent<Image>();
        Tick();

        Host.TapKey(Key.Down);
        Host.TapKey(Key.Down);
        Assert.Same(bottom, Navigation.Selected); // past the switched-off middle one
        Host.TapKey(Key.Up);
        Host.TapKey(Key.Right);
        Assert.Same(top, Navigation.Selected); // the covered one cannot be reached

        // Hidden, it hands the selection to the top left one of what is left.
        top.GameObject.SetActive(false);
        Tick();
        Assert.Same(bottom, Navigation.Selected);
    }

    [Fact]
    public void A_locked_pointer_leaves_the_keys_to_the_game_and_the_mouse_hides_the_frame()
    {
        BuildMenu();
        Host.Input.CursorLocked = true;
        Host.TapKey(Key.Down);
        Host.TapKey(Key.Enter);
        Assert.Null(Navigation.Selected);
        Assert.Empty(clicks);

        Host.Input.CursorLocked = false;
        Host.TapKey(Key.Down);
        Host.TapKey(Key.Down);
        Assert.Same(middle, Navigation.Selected);
        MouseMove(new Vector2(100, 100));
        Assert.False(Navigation.Shown);
        var drawn = new List<UiDrawItem>();
        Host.Runtime.Ui.CollectDrawList(drawn);
        Assert.False(Navigation.TryGetFrame(drawn, out _));
        Host.TapKey(Key.Enter); // nothing is pressed through a hidden frame
        Assert.Empty(clicks);
        Host.TapKey(Key.Down); // the next direction shows the frame where it was
        Assert.Same(middle, Navigation.Selected);
        Assert.True(Navigation.Shown);

        // While a settings screen listens for a new input, the keys are its own.
        Host.Input.Actions.Suspend();
        Host.TapKey(Key.Down);
        Assert.Same(middle, Navigation.Selected);
    }

    [Fact]
    public void A_panel_on_a_higher_canvas_keeps_the_selection_to_itself()
    {
        BuildMenu();
        var panel = MakeCanvas("panel", sortOrder: 5);
        var ok = MakeButton("ok", panel.GameObject, new Vector2(0, -300), new Vector2(200, 80));
        var cancel = MakeButton("cancel", panel.GameObject, new Vector2(300, -300), new Vector2(200, 80));
        Tick();

        Host.TapKey(Key.Down);
        Assert.Same(ok, Navigation.Selected);
        Host.TapKey(Key.Up); // the menu under the panel is out of reach
        Assert.Same(ok, Navigation.Selected);
        Host.TapKey(Key.Right);
        Assert.Same(cancel, Navigation.Selected);

        panel.GameObject.SetActive(false);
        Tick();
        Assert.Same(top, Navigation.Selected); // what is uppermost now takes the selection over
        Host.TapKey(Key.Down);
        Assert.Same(middle, Navigation.Selected);

        // A panel opened by the selected button takes the selection at once.
        middle.OnClick.AddListener(() => panel.GameObject.SetActive(true));
        Host.TapKey(Key.Enter);
        Tick();
        Assert.Same(ok, Navigation.Selected);
    }
}
