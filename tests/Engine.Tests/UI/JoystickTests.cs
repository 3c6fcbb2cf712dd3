/*
 * Checks how an on-screen stick turns pointer positions into a direction, and when input from
 * elsewhere is used in its place. MakeStick builds the stick and its handle at the centre of the
 * window, and the tests press, move and release at offsets from there. Screen y grows downwards
 * while the stick's vertical axis grows upwards, so the signs of y are opposite.
 */
using System.Numerics;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.UI;

public sealed class JoystickTests : UiTestBase
{
    // A 200x200 stick centred on the window: 100 pixels from the centre is full deflection.
    private static readonly Vector2 Centre = new(960, 540);

    private static OnScreenJoystick MakeStick(bool snapX = false, bool snapY = false)
    {
        var rt = Place("stick", MakeCanvas().GameObject, new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        rt.GameObject.AddComponent<Image>();
        var stick = rt.GameObject.AddComponent<OnScreenJoystick>();
        stick.Handle = Place("handle", rt.GameObject, new(0.5f, 0.5f), Vector2.Zero, new(60, 60));
        stick.SnapX = snapX;
        stick.SnapY = snapY;
        return stick;
    }

    /// <summary>
    /// Without snapping, (100, -100) has length 141.4 over a radius of 100 and is scaled back to
    /// length 1, giving 0.70711 on both axes. With snapping an axis becomes -1, 0 or 1 by itself,
    /// so the same corner gives (1, 1).
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, false, 0.5f, 0f)]
    [InlineData(0f, -50f, false, 0f, 0.5f)] // up the screen is up the stick
    [InlineData(300f, 0f, false, 1f, 0f)]
    [InlineData(100f, -100f, false, 0.70711f, 0.70711f)] // a corner is kept inside the unit circle
    [InlineData(100f, -100f, true, 1f, 1f)]
    [InlineData(40f, 10f, true, 1f, 0f)] // nearly horizontal snaps onto the axis
    [InlineData(-10f, 60f, true, 0f, -1f)]
    public void Dragging_the_handle_gives_the_offset_over_the_radius(float dx, float dy, bool snap, float h, float v)
    {
        var stick = MakeStick(snap, snap);
        // The press is deliberately off centre. The result must come from the pointer's place on
        // the stick, not from the distance moved since the press: at dx = 50 that is 0.5, not
        // 0.45.
        MouseDown(Centre + new Vector2(5, 5));
        MouseMove(Centre + new Vector2(dx, dy));

        Assert.True(stick.IsDragged);
        Assert.Equal(h, stick.Horizontal, 4);
        Assert.Equal(v, stick.Vertical, 4);
    }

    [Fact]
    public void Releasing_returns_to_zero_and_external_input_counts_only_while_not_dragged()
    {
        var stick = MakeStick();
        stick.ExternalInput = new Vector2(0, 1);
        Assert.Equal(new Vector2(0, 1), stick.Direction);

        MouseDown(Centre);
        MouseMove(Centre + new Vector2(-100, 0));
        // The external (0, 1) is still set here, but the drag takes precedence.
        Assert.Equal(new Vector2(-1, 0), stick.Direction);
        Assert.Equal(new Vector2(-100, 0), stick.Handle!.AnchoredPosition);

        // Cleared before the release, since otherwise Direction would fall back to it and the
        // return to zero could not be seen.
        stick.ExternalInput = Vector2.Zero;
        MouseUp(Centre + new Vector2(-100, 0));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);

        // Length 5, so dividing by it gives (0.6, 0.8).
        stick.ExternalInput = new Vector2(3, 4); // a keyboard diagonal longer than one is cut to the circle
        Assert.Equal(0.6f, stick.Horizontal, 4);
        Assert.Equal(0.8f, stick.Vertical, 4);
    }

    [Fact]
    public void A_press_outside_the_stick_does_not_move_it()
    {
        var stick = MakeStick();
        // 150 is beyond the right edge at 100. The move then enters the stick, but a hold that
        // began outside does not take it over.
        MouseDown(Centre + new Vector2(150, 0));
        MouseMove(Centre + new Vector2(50, 0));
        Assert.False(stick.IsDragged);
        Assert.Equal(0f, stick.Horizontal);
    }
}
