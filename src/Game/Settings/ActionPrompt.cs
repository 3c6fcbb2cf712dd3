using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Settings;

/// <summary>
/// A label that names the input of an action on the device the player used last: the key on the keyboard, the
/// button on a gamepad. It follows a change of device or of the bindings within a frame.
/// </summary>
public sealed class ActionPrompt : Behaviour
{
    public string action = "";

    private TextLabel? label;

    // The driver ends whenever the prompt's button is hidden, so each showing starts it again.
    protected override void OnEnable()
    {
        label ??= GetComponent<TextLabel>();
        Refresh();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate() => Refresh();

    private void Refresh()
    {
        if (label is null) return;
        // The names are fixed strings, so this compares references and builds nothing.
        var name = BindingNames.ForAction(action, Input.LastDevice);
        if (!ReferenceEquals(label.Text, name)) label.Text = name;
    }
}
