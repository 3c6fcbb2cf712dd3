/*
 * Checks that key and mouse edges survive when a press and its release both fall between two
 * frames. The tests feed raw events into the host's input, call Tick to make a frame of them, and
 * then look at the input itself, at a component that counts edges, or at UI controls. Several
 * events set before one Tick therefore belong to the same frame.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Tests.UI;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.Input;

/// <summary>Presses and releases are kept as they happen, so taps shorter than a frame are not lost.</summary>
public sealed class InputEdgeTests : UiTestBase
{
    private sealed class TabCounter : Behaviour
    {
        public int Presses;
        public int Releases;

        /// <summary>
        /// Down and up are tested independently, since both can be true in the same frame. Each
        /// adds at most one per frame, so twelve taps need twelve ticks.
        /// </summary>
        protected internal override void OnFrame()
        {
            var input = Runtime.Input;
            if (input.GetKeyDown(Key.Tab)) Presses++;
            if (input.GetKeyUp(Key.Tab)) Releases++;
        }
    }

    [Fact]
    public void Twelve_taps_each_inside_one_frame_count_twelve_presses_and_releases()
    {
        var counter = new GameObject("Counter").AddComponent<TabCounter>();
        Tick();
        for (var i = 0; i < 12; i++)
        {
            Host.Input.SetKey(Key.Tab, true);
            Host.Input.SetKey(Key.Tab, false);
            Tick();
        }
        Assert.Equal(12, counter.Presses);
        Assert.Equal(12, counter.Releases);
    }

    [Fact]
    public void A_press_from_the_devices_queue_counts_once_though_the_key_is_up_again()
    {
        var counter = new GameObject("Counter").AddComponent<TabCounter>();
        Tick();
        // Here the press is known only from the queue, as the key state is never set to down. The
        // frame must still show one press and one release.
        Host.Input.NoteKeyPress(Key.Tab);
        Host.Input.SetKey(Key.Tab, false);
        Tick();
        Assert.Equal((1, 1), (counter.Presses, counter.Releases));
        Tick();
        Assert.Equal((1, 1), (counter.Presses, counter.Releases));

        // A held key that the queue reports again was let go and pressed in between: one more press.
        Host.Input.SetKey(Key.Tab, true);
        Tick();
        Host.Input.NoteKeyPress(Key.Tab);
        Tick();
        // Holding the key made it (2, 1); the queued press on a held key then adds a release and a
        // press in one frame, giving (3, 2). The key still counts as held afterwards.
        Assert.Equal((3, 2), (counter.Presses, counter.Releases));
        Assert.True(Host.Input.GetKey(Key.Tab));
    }

    [Fact]
    public void A_held_key_is_pressed_in_its_first_frame_only_and_letting_go_of_everything_releases_it()
    {
        Host.Input.SetKey(Key.E, true);
        Tick();
        Assert.True(Host.Input.GetKeyDown(Key.E));
        Tick();
        Assert.False(Host.Input.GetKeyDown(Key.E));
        Assert.True(Host.Input.GetKey(Key.E));
        Host.Input.ReleaseAll();
        Tick();
        Assert.True(Host.Input.GetKeyUp(Key.E));
        Assert.False(Host.Input.GetKey(Key.E));
    }

    [Fact]
    public void A_click_inside_one_frame_clicks_a_button_and_sets_a_slider()
    {
        var canvas = MakeCanvas();
        var clicks = 0;
        MakeButton("button", canvas.GameObject, new Vector2(-300, 0), new Vector2(100, 100)).OnClick.AddListener(() => clicks++);
        var rt = Place("slider", canvas.GameObject, new(0.5f, 0.5f), new Vector2(300, 0), new(200, 40));
        rt.GameObject.AddComponent<Image>();
        var slider = rt.GameObject.AddComponent<Slider>();
        Tick();

        // The canvas centre is at (960, 540), so the button lies around x = 660. The slider is 200
        // wide around x = 1260 and starts at 1160; a click at 1310 is 150 / 200 = 0.75 along it.
        QuickClick(new Vector2(960 - 300, 540));
        QuickClick(new Vector2(960 + 300 + 50, 540));

        Assert.Equal(1, clicks);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.False(canvas.GetComponentInChildren<Button>()!.IsPressed);
    }

    /// <summary>
    /// The pointer is moved before the button goes down, and the single Tick comes after the
    /// release, so the UI sees the whole click in one frame.
    /// </summary>
    private void QuickClick(Vector2 at)
    {
        Host.Input.SetMousePosition(at);
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Tick();
    }
}
