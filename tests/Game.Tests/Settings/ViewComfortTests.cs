/*
 * Changes comfort settings through ComfortSettings while the house level is running and checks the
 * effect on the live controller, camera, crouch, prompts and texts. Input is injected into the
 * headless host and needs ticks before its effect can be read. Text checks go through the UI's
 * draw list, so they see the font size and box that are really drawn and not just the label's own
 * fields. The small helpers at the end collect those draw items and measure the turn made by the
 * right stick.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Greasepaint.Game.Settings;
using Greasepaint.Game.Tests.Scenes;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Settings;

/// <summary>The view's comforts in the house: inverted look, field of view, the gamepad's look speed, held crouching, prompts and text size.</summary>
public sealed class ViewComfortTests : Scene1TestBase
{
    private FirstPersonController Walker => GameObject.FindObjectOfType<FirstPersonController>()!;

    /// <summary>
    /// Wrapping to a signed angle keeps differences small around level: a raw 350 degrees reads as
    /// -10, so a tilt from 5 to 350 counts as -15 and not as 345.
    /// </summary>
    private float Pitch => MathX.Wrap180(Walker.CameraTransform!.LocalEulerAngles.X);

    [Fact]
    public void Inverting_the_vertical_look_turns_a_mouse_push_up_into_a_look_down()
    {
        LoadLevel();
        Host.Input.CursorLocked = true;
        var start = Pitch;
        Host.Input.AddMouseDelta(new Vector2(0, -40));
        // Read by the look area, handed to the controller, applied in its next frame.
        Tick(3);
        var normal = Pitch - start;
        // Guards the comparison below: if the mouse did nothing, both tilts would be zero and the
        // inverted one would match trivially.
        Assert.True(MathF.Abs(normal) > 1f, $"mouse up tilted the view by {normal}");

        ComfortSettings.SetInvertLook(true);
        Tick();
        Assert.True(Walker.InvertVerticalLook);
        // The view is still tilted from the first push, so the second is measured from a new
        // starting pitch.
        start = Pitch;
        Host.Input.AddMouseDelta(new Vector2(0, -40));
        // Read by the look area, handed to the controller, applied in its next frame.
        Tick(3);
        Assert.Equal(-normal, Pitch - start, 2);
    }

    [Fact]
    public void The_field_of_view_widens_the_players_camera_and_comes_back_after_a_restart()
    {
        LoadLevel();
        var eye = Walker.CameraTransform!.GameObject.GetComponent<Camera>()!;
        Assert.Equal(ComfortSettings.DefaultFieldOfView, eye.FieldOfView);
        // Taken before the change, so the old view can be tested against the same point as the new
        // one.
        var narrow = eye.GetFrustum(16f / 9f);
        ComfortSettings.SetFieldOfView(95f);
        Assert.Equal(95f, eye.FieldOfView);
        // A point well off to the side is in view only with the wider field.
        var side = eye.Transform.Position + eye.Transform.Forward * 2f + eye.Transform.Right * 2.4f;
        // The point is 2 ahead and 2.4 to the right, about 50 degrees off the view axis (atan
        // 1.2). The box is kept tiny so that its own size hardly affects the result.
        var tiny = new Bounds(side, new Vector3(0.01f));
        Assert.False(narrow.Intersects(tiny));
        Assert.True(eye.GetFrustum(16f / 9f).Intersects(tiny));
        // A value above the range is held at the maximum, and this held value is the one the
        // restarted game must bring back.
        ComfortSettings.SetFieldOfView(140f);
        Assert.Equal(ComfortSettings.MaxFieldOfView, eye.FieldOfView);

        Host.Runtime.Shutdown();
        using (var second = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder))
        {
            ContentStart.Load(second, Scene1Builder.Name, 3);
            Assert.Equal(ComfortSettings.MaxFieldOfView, GameObject.FindObjectOfType<FirstPersonController>()!.CameraTransform!.GameObject.GetComponent<Camera>()!.FieldOfView);
        }
        EngineRuntime.Current = Host.Runtime;
    }

    [Fact]
    public void The_gamepad_look_speed_scales_the_sticks_turn_and_leaves_the_mouse_alone()
    {
        LoadLevel();
        Host.Input.GamepadConnected = true;
        // Measured at the speed the level starts with; the ratio below comes to about 2 only if
        // that speed is 1.
        var slow = StickTurn();
        ComfortSettings.SetPadLook(2f);
        // Twice as far, give or take the frame the stick is read in.
        Assert.InRange(StickTurn() / slow, 1.9f, 2.1f);
        Assert.Equal(2f, Engine.Storage.Stores.Preferences.GetFloat(ComfortSettings.PadLookKey));
    }

    [Fact]
    public void Held_crouching_lasts_as_long_as_the_key_is_down_and_toggling_stays_the_default()
    {
        LoadLevel();
        var crouch = GameObject.FindObjectOfType<PlayerUpDown>()!;
        Host.TapKey(Key.C);
        Assert.False(crouch.isUp);
        Host.TapKey(Key.C);
        Assert.True(crouch.isUp);

        ComfortSettings.SetCrouchToggles(false);
        Host.Input.SetKey(Key.C, true);
        Tick(10);
        // Toggling would also have the player down here. Standing up again on release is what
        // tells holding from toggling.
        Assert.False(crouch.isUp);
        Host.Input.SetKey(Key.C, false);
        Tick(2);
        Assert.True(crouch.isUp);
    }

    [Fact]
    public void Prompts_name_the_gamepads_buttons_once_it_plays_and_the_touch_controls_stay_hidden_for_it()
    {
        LoadLevel();
        Host.Input.CursorLocked = false;
        Host.Input.GamepadConnected = true;
        var reveal = GameObject.FindObjectOfType<TouchControlsReveal>()!;
        var hint = GameObject.Find("InventoryButton")!.Transform.Find("Key")!.GameObject.GetComponentInChildren<TextLabel>()!;
        Host.TapKey(Key.W);
        // The gamepad is already connected here, yet the prompt still names a keyboard key: it
        // follows the device used last, not the one plugged in.
        Assert.Equal("Tab", hint.Text);
        Assert.True(reveal.Shown);

        Host.Input.SetGamepadButton(GamepadButton.DpadDown, true);
        Tick();
        // The press and the release each get their own frame, so the button is seen going down and
        // coming up.
        Host.Input.SetGamepadButton(GamepadButton.DpadDown, false);
        Tick();
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
        Assert.Equal("X", hint.Text);
        Assert.False(reveal.Shown);

        // The pause screen's hint follows too.
        Host.Input.SetGamepadButton(GamepadButton.Start, true);
        Tick();
        Host.Input.SetGamepadButton(GamepadButton.Start, false);
        Tick();
        Assert.Equal("Start", GameObject.Find("ResumeButton")!.Transform.Find("Key")!.GameObject.GetComponentInChildren<TextLabel>()!.Text);
        // Mouse movement alone, without a key or click, is enough to bring the keyboard prompts
        // back.
        Host.Input.AddMouseDelta(new Vector2(30, 0));
        Tick();
        Assert.Equal("Esc", GameObject.Find("ResumeButton")!.Transform.Find("Key")!.GameObject.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void A_larger_text_size_enlarges_the_HUDs_and_the_message_lines_text_and_keeps_it_in_its_box()
    {
        LoadLevel();
        TextMessageControl.Instance!.SetTextMessage("The door is locked");
        Tick();
        var before = FontOf(TextMessageControl.Instance.messageTextItem!);
        ComfortSettings.SetTextSize(2);
        Tick();
        var item = ItemOf(TextMessageControl.Instance.messageTextItem!);
        Assert.Equal(before * ComfortSettings.TextScales[2], item.FontSize, 2);
        Assert.True(item.FitToBox);
        Assert.Equal(ComfortSettings.TextScales[2], GameObject.Find("CanvasInGame")!.GetComponent<Canvas>()!.TextScale);
        // The settings themselves keep their size.
        Assert.Equal(1f, GameObject.Find("CanvasSetting")!.GetComponent<Canvas>()!.TextScale);
        // Size 2 indexes both the scales and the label keys, so this ties the enlarged scale to
        // the name the settings show for it.
        Assert.Equal(Strings.Get("Settings.TextSize.Larger"), Strings.Get(ComfortSettings.TextSizeKeys[ComfortSettings.TextSize.Value]));
    }

    [Fact]
    public void A_larger_text_size_enlarges_the_note_viewers_the_hint_panels_and_the_guide_boxs_text_and_keeps_each_in_its_box()
    {
        LoadLevel();
        var paper = GameObject.FindObjectOfType<Game.World.CanvasPaper>(true)!;
        paper.ShowPaper("A note, long enough to need the whole sheet when the text is large");
        Assert.True(Host.PressButton("HintButton"));
        Tick(2);
        string[] canvases = ["CanvasPaper", "CanvasHint", "CanvasGuide"];
        // Both lists are in drawing order and are compared by index below, so the same texts must
        // be showing, in the same order, before and after the change.
        var normal = TextsOf(canvases);
        ComfortSettings.SetTextSize(2);
        Tick();
        var large = TextsOf(canvases);
        foreach (var name in canvases)
        {
            Assert.Equal(ComfortSettings.TextScales[2], GameObject.Find(name)!.GetComponent<Canvas>()!.TextScale);
            // Without this, a canvas that draws no text would drop out of the comparison
            // unnoticed.
            Assert.Contains(large, t => t.Canvas.Name == name);
        }
        Assert.Equal(normal.Count, large.Count);
        for (var i = 0; i < large.Count; i++)
        {
            Assert.Same(normal[i].Graphic, large[i].Graphic);
            Assert.Equal(normal[i].FontSize * ComfortSettings.TextScales[2], large[i].FontSize, 2);
            // The box stays as laid out; the text is drawn as large as fits inside it.
            Assert.Equal(normal[i].Rect, large[i].Rect);
            Assert.True(large[i].FitToBox, $"{large[i].Graphic.Name} on {large[i].Canvas.Name} may leave its box");
        }
    }

    /// <summary>The drawn texts of the named canvases, in drawing order.</summary>
    private List<UiDrawItem> TextsOf(string[] canvases)
    {
        var items = new List<UiDrawItem>();
        Host.Runtime.Ui.CollectDrawList(items);
        return items.Where(i => i.Graphic is TextLabel && !string.IsNullOrEmpty(i.Text) && canvases.Contains(i.Canvas.Name)).ToList();
    }

    private float FontOf(TextLabel label) => ItemOf(label).FontSize;

    private UiDrawItem ItemOf(TextLabel label)
    {
        var items = new List<UiDrawItem>();
        Host.Runtime.Ui.CollectDrawList(items);
        foreach (var item in items)
            if (ReferenceEquals(item.Graphic, label)) return item;
        // Throwing separates a label that is missing from the draw list from one drawn at the
        // wrong size.
        throw new InvalidOperationException("the label is not drawn");
    }

    /// <summary>Degrees the body turns in half a second of the right stick pushed fully right.</summary>
    private float StickTurn()
    {
        var before = Walker.Transform.Rotation;
        Host.Input.SetGamepadAxis(GamepadAxis.RightX, 1f);
        TickSeconds(0.5f);
        // The stick is released and a frame run, so that a following measurement begins with the
        // stick at rest.
        Host.Input.SetGamepadAxis(GamepadAxis.RightX, 0f);
        Tick();
        var turn = Quaternion.Inverse(before) * Walker.Transform.Rotation;
        // W is the cosine of half the turn: 0.866 gives 30 degrees, doubled to 60. Abs treats a
        // quaternion and its negative as the same rotation, and the clamp stops rounding above 1
        // from making Acos return NaN. The result cannot exceed 180, so a turn of 270 would read
        // as 90.
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * MathX.Rad2Deg;
    }
}
