/*
 * Follows pointer presses from the window to the control that receives them: which of several
 * overlapping elements is hit, what lets a press through, and when a press and release make a
 * click. Clickable makes buttons that write their name to a shared list, so the list shows both
 * who was clicked and in what order. Presses come from the simulated mouse, from a position
 * through ClickAt, or from a button's name through PressButton, and the tests hold these routes to
 * the same rules.
 */
using System.Numerics;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.UI;

public sealed class PointerRoutingTests : UiTestBase
{
    private static readonly Vector2 Centre = new(960, 540);
    /// <summary>
    /// The test framework makes a new instance for each test, so this starts empty every time.
    /// </summary>
    private readonly List<string> clicks = new();

    private Button Clickable(string name, Canvas canvas, Vector2 position, Vector2 size)
    {
        var b = MakeButton(name, canvas.GameObject, position, size);
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_later_sibling_takes_the_click()
    {
        var canvas = MakeCanvas();
        Clickable("under", canvas, Vector2.Zero, new(300, 300));
        // Covers x offsets 0 to 100 of the lower button's -150 to 150, so a click at +50 meets
        // both and one at -120 only the lower.
        Clickable("over", canvas, new(50, 0), new(100, 100));

        MouseClick(Centre + new Vector2(50, 0));
        MouseClick(Centre + new Vector2(-120, 0)); // only the lower one is there

        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void A_higher_sort_order_wins_over_a_canvas_made_later()
    {
        // Made first but with the higher order, so creation order alone would pick the wrong
        // button.
        Clickable("high", MakeCanvas("front", sortOrder: 5), Vector2.Zero, new(100, 100));
        Clickable("low", MakeCanvas("back", sortOrder: 0), Vector2.Zero, new(100, 100));

        MouseClick(Centre);

        Assert.Equal(new[] { "high" }, clicks);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through_and_disabled_canvases_take_nothing()
    {
        Clickable("under", MakeCanvas("back"), Vector2.Zero, new(100, 100));
        var front = MakeCanvas("front", sortOrder: 1);
        var overlay = Clickable("overlay", front, Vector2.Zero, new(400, 400));
        var group = overlay.GameObject.AddComponent<CanvasGroup>();

        MouseClick(Centre);
        group.BlocksPointer = false;
        MouseClick(Centre);
        // Blocking is switched back on so that the third click can pass through only because the
        // canvas is disabled.
        group.BlocksPointer = true;
        front.Enabled = false;
        MouseClick(Centre);

        Assert.Equal(new[] { "overlay", "under", "under" }, clicks);
    }

    [Fact]
    public void A_press_reaches_the_button_above_a_child_graphic_and_a_release_elsewhere_is_no_click()
    {
        var canvas = MakeCanvas();
        var button = Clickable("button", canvas, Vector2.Zero, new(200, 100));
        // The label lies on top at the centre and is what the pointer meets first. It handles no
        // press itself, so the press goes up to the button that is its parent.
        var label = Place("label", button.GameObject, new(0.5f, 0.5f), Vector2.Zero, new(50, 20)).GameObject.AddComponent<TextLabel>();

        MouseDown(Centre);
        Assert.True(button.IsPressed);
        Assert.True(button.IsHovered);
        var items = new List<UiDrawItem>();
        Host.Runtime.Ui.CollectDrawList(items);
        Assert.Equal(button.PressedColor, items.Single(i => i.Graphic is Image).Color);
        Assert.Equal(label.Color, items.Single(i => i.Graphic == label).Color); // only the target graphic is tinted
        MouseUp(new Vector2(10, 10));

        Assert.False(button.IsPressed);
        Assert.False(button.IsHovered);
        Assert.Empty(clicks);
        // An abandoned press must leave nothing behind: the next full click counts once.
        MouseClick(Centre);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Fact]
    public void A_press_on_one_button_released_over_another_clicks_neither()
    {
        var canvas = MakeCanvas();
        Clickable("left", canvas, new(-200, 0), new(100, 100));
        Clickable("right", canvas, new(200, 0), new(100, 100));

        // A click needs press and release on the same button, so neither the one pressed nor the
        // one under the release hears anything.
        MouseDown(Centre + new Vector2(-200, 0));
        MouseUp(Centre + new Vector2(200, 0));

        Assert.Empty(clicks);
    }

    [Fact]
    public void Click_listeners_run_in_the_order_they_were_added()
    {
        var button = MakeButton("ok", MakeCanvas().GameObject, Vector2.Zero, new(100, 100));
        var order = new List<int>();
        button.OnClick.AddListener(() => order.Add(1));
        button.OnClick.AddListener(() => order.Add(2));
        button.OnClick.AddListener(() => order.Add(3));

        MouseClick(Centre);
        // Pressing by name runs the same listeners in the same order, which is why the sequence
        // appears twice.
        Assert.True(Host.PressButton("ok"));

        Assert.Equal(new[] { 1, 2, 3, 1, 2, 3 }, order);
    }

    /// <summary>
    /// The two places where interaction can be switched off: on the button, or on a group above it
    /// that the button has to obey.
    /// </summary>
    public enum Refusal { ButtonItself, ParentGroup }

    [Theory]
    [InlineData(Refusal.ButtonItself)]
    [InlineData(Refusal.ParentGroup)]
    public void A_button_that_is_not_interactable_ignores_every_way_of_pressing_it(Refusal how)
    {
        var canvas = MakeCanvas();
        // Larger than the locked button and behind it, to catch a click that would fall through.
        Clickable("beneath", canvas, Vector2.Zero, new(300, 300));
        var panel = Place("panel", canvas.GameObject, new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        var button = MakeButton("locked", panel.GameObject, Vector2.Zero, new(100, 100));
        button.OnClick.AddListener(() => clicks.Add("locked"));
        if (how == Refusal.ButtonItself) button.Interactable = false;
        else panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;

        MouseClick(Centre);
        Assert.False(button.IsPressed);
        // A refusal is reported to the caller as false, both here and when pressing by name.
        Assert.False(button.Click());
        Assert.False(Host.PressButton("locked"));
        Assert.True(Log.Contains("not interactable"));

        Assert.Empty(clicks); // it still blocks: the button beneath gets nothing either
        var items = new List<UiDrawItem>();
        Host.Runtime.Ui.CollectDrawList(items);
        // The disabled colour shows in both cases, so a button switched off by its parent group
        // looks the same as one switched off itself.
        Assert.Equal(button.DisabledColor, items.Single(i => i.Graphic.GameObject == button.GameObject).Color);
    }

    [Fact]
    public void Pressing_a_missing_or_inactive_button_by_name_warns_and_reports_false()
    {
        var button = Clickable("gone", MakeCanvas(), Vector2.Zero, new(100, 100));
        // An inactive button is not found by name, so it gives the same false as a name that was
        // never used.
        button.GameObject.SetActive(false);

        Assert.False(Host.PressButton("gone"));
        Assert.False(Host.PressButton("never-made"));

        Assert.True(Log.Contains("No active button named \"never-made\""));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Click_at_and_pointer_over_ui_use_the_same_hit_test()
    {
        var canvas = MakeCanvas();
        Clickable("ok", canvas, Vector2.Zero, new(100, 100));
        // Anchored to the top-left corner, 100 right and 100 down, so its centre is at window
        // pixel (100, 100), the point tested below.
        var decoration = Place("decoration", canvas.GameObject, new(0, 1), new(100, -100), new(50, 50)).GameObject.AddComponent<Image>();
        // It is still an image on the canvas but is skipped by the hit test, so that point counts
        // as empty for the hover check and for ClickAt alike.
        decoration.RaycastTarget = false;

        Assert.True(Host.Runtime.Ui.IsPointerOverUi(Centre));
        Assert.False(Host.Runtime.Ui.IsPointerOverUi(new Vector2(100, 100)));
        Assert.False(Host.Runtime.Ui.ClickAt(new Vector2(100, 100)));
        Assert.True(Host.Runtime.Ui.ClickAt(Centre));

        Assert.Equal(new[] { "ok" }, clicks);
    }

    /// <summary>
    /// Writes down the x position of the events it receives, and for drags the x movement too, so
    /// one list shows their order and their numbers.
    /// </summary>
    private sealed class Recording : Engine.Core.Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(PointerEvent e) => Events.Add($"down {e.Position.X}");

        public void OnPointerUp(PointerEvent e) => Events.Add($"up {e.Position.X}");

        public void OnDrag(PointerEvent e) => Events.Add($"drag {e.Position.X} by {e.Delta.X}");
    }

    [Fact]
    public void Drag_goes_to_the_pressed_target_only_while_held_and_moving_and_up_follows_it_outside()
    {
        var rt = Place("pad", MakeCanvas().GameObject, new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        rt.GameObject.AddComponent<Image>();
        var rec = rt.GameObject.AddComponent<Recording>();

        MouseMove(Centre); // hovering is no press
        MouseDown(Centre);
        Tick(); // held still: no drag
        MouseMove(Centre + new Vector2(30, 0));
        MouseMove(Centre + new Vector2(300, 0)); // far outside: still the same target
        MouseUp(Centre + new Vector2(300, 0));
        // Passes over the pad again after the release. Nothing is held any more, so no drag is
        // recorded.
        MouseMove(Centre + new Vector2(10, 0));

        // Delta is measured from the previous pointer position, not from the press: 1260 - 990 =
        // 270.
        Assert.Equal(new[] { "down 960", "drag 990 by 30", "drag 1260 by 270", "up 1260" }, rec.Events);
    }
}
