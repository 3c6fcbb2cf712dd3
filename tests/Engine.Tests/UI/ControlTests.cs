/*
 * Exercises sliders and input fields through simulated pointer and keyboard input as well as
 * through their properties. MakeSlider and MakeField build a fresh control at the centre of the
 * window, so the pixel positions in the tests follow from the control's size. Listeners append to
 * a list, which lets a test check both how often a change was announced and with what value.
 */
using System.Numerics;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.UI;

public sealed class ControlTests : UiTestBase
{
    private static readonly Vector2 Centre = new(960, 540);

    private static Slider MakeSlider(float min, float max, bool whole)
    {
        // Centred on x = 960 and 200 wide, the slider spans 860 to 1060. The drag test counts its
        // pointer positions from that left edge, so a change of size here shifts its expected
        // values.
        var rt = Place("slider", MakeCanvas().GameObject, new(0.5f, 0.5f), Vector2.Zero, new(200, 40));
        rt.GameObject.AddComponent<Image>();
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        return slider;
    }

    /// <summary>
    /// Setting goes through the same limits as dragging: 3.6 rounds to 4, 12.4 ends at the maximum
    /// 10, and 0 rises to the minimum 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 1f, false, 5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(1f, 10f, true, 3.6f, 4f)]
    [InlineData(1f, 10f, true, 0f, 1f)]
    [InlineData(1f, 10f, true, 12.4f, 10f)]
    public void Slider_values_are_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        var slider = MakeSlider(min, max, whole);
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 5);
    }

    [Fact]
    public void Slider_notifies_only_on_real_change()
    {
        var slider = MakeSlider(0, 10, whole: true);
        var heard = new List<float>();
        slider.OnValueChanged += heard.Add;

        slider.Value = 3;
        slider.Value = 3.2f; // rounds to the same value
        slider.Value = 3;
        // 20 is cut to 10 before listeners hear of it. The 11 that follows is cut to 10 as well,
        // so it counts as no change.
        slider.Value = 20;
        slider.Value = 11;

        Assert.Equal(new[] { 3f, 10f }, heard);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_from_the_pointer()
    {
        var slider = MakeSlider(0, 100, whole: true);
        var fill = Place("fill", slider.GameObject, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;

        MouseDown(new Vector2(860 + 50, 540)); // a quarter along its 200 pixels
        // The press alone sets the value, before any movement: 50 of 200 pixels over a range of
        // 100 gives 25.
        Assert.Equal(25f, slider.Value);
        MouseMove(new Vector2(860 + 150, 540));
        Assert.Equal(75f, slider.Value);
        // The fill shows the value through its right anchor, as a fraction of the range: 75 of 100
        // is 0.75.
        Assert.Equal(0.75f, fill.AnchorMax.X, 5);
        // The pointer is far past the right end, yet the held slider still follows it and stops at
        // its maximum.
        MouseMove(new Vector2(5000, 540));
        MouseUp(new Vector2(5000, 540));

        Assert.Equal(100f, slider.Value);
    }

    private InputField MakeField(int limit)
    {
        var canvas = MakeCanvas();
        var rt = Place("field", canvas.GameObject, new(0.5f, 0.5f), Vector2.Zero, new(300, 60));
        rt.GameObject.AddComponent<Image>();
        var field = rt.GameObject.AddComponent<InputField>();
        field.TextComponent = Place("text", rt.GameObject, new(0.5f, 0.5f), Vector2.Zero, new(280, 50)).GameObject.AddComponent<TextLabel>();
        field.CharacterLimit = limit;
        return field;
    }

    private void TypeText(string s)
    {
        foreach (var c in s) Host.Input.Type(c);
        // One tick after the whole string means the field takes the characters in together, so
        // "12" is heard as one change and not as "1" then "12".
        Tick();
    }

    [Fact]
    public void An_input_field_takes_typing_only_while_focused_and_keeps_to_its_limit()
    {
        var field = MakeField(limit: 4);
        var heard = new List<string>();
        field.OnValueChanged += heard.Add;

        TypeText("ab"); // not focused yet
        MouseClick(Centre);
        Assert.True(field.IsFocused);
        TypeText("12");
        // Only two places are left after "12", so 3 and 4 are taken and 5 is dropped.
        TypeText("345");
        Host.TapKey(Key.Backspace);
        TypeText("9\t");
        MouseClick(new Vector2(10, 10)); // a press elsewhere ends the edit
        TypeText("zz");

        Assert.False(field.IsFocused);
        Assert.Equal("1239", field.Text);
        Assert.Equal("1239", field.TextComponent!.Text);
        // One entry for each edit that changed the text; the typing before focus and after the
        // press elsewhere adds none.
        Assert.Equal(new[] { "12", "1234", "123", "1239" }, heard);
    }

    [Fact]
    public void Text_set_from_code_is_cut_to_the_limit()
    {
        var field = MakeField(limit: 3);
        field.Text = "abcdef";
        Assert.Equal("abc", field.Text);
        // Lowering the limit cuts text that is already there, without a new assignment.
        field.CharacterLimit = 2;
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void A_copied_slider_does_not_tell_the_template_s_listeners()
    {
        var template = MakeSlider(0, 10, whole: true);
        var heard = new List<float>();
        template.OnValueChanged += heard.Add;

        var copy = Engine.Core.GameObject.Instantiate(template);
        // 7 differs from the starting 0, so this is a real change that the template's listener
        // would hear if the copy had kept it.
        copy.Value = 7;

        Assert.Empty(heard);
        Assert.Equal(0f, template.Value);
    }
}
