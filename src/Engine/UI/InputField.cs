using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;

namespace Greasepaint.Engine.UI;

/// <summary>
/// A one-line text entry. A press on it gives it the keyboard focus (a press elsewhere takes it away); while
/// focused, typed characters are appended and Backspace removes the last one; Enter ends the edit.
/// <see cref="CharacterLimit"/> holds for typing and for text set from code alike.
/// </summary>
public sealed class InputField : Behaviour, IPointerDownHandler
{
    private string text = "";
    private int characterLimit;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The label that shows the text (kept in step with <see cref="Text"/>).</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown only while the text is empty.</summary>
    public UiGraphic? Placeholder { get; set; }

    /// <summary>Holds the keyboard focus; the renderer may draw a caret.</summary>
    public bool IsFocused { get; internal set; }

    public event Action<string>? OnValueChanged;

    /// <summary>The edit ended (Enter, or the focus went elsewhere), with the final text.</summary>
    public event Action<string>? OnEndEdit;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    internal void RaiseChanged() => OnValueChanged?.Invoke(Text);

    internal void RaiseEndEdit() => OnEndEdit?.Invoke(Text);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        var changed = !string.Equals(value, text, StringComparison.Ordinal);
        text = value;
        if (TextComponent is not null) TextComponent.Text = text;
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0;
        if (changed && notify) RaiseChanged();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (Interactable && UiHierarchy.GroupsAllowInteraction(GameObject)) Runtime.Ui.Focus(this);
    }

    /// <summary>Applies this frame's keyboard input; called by the UI system while focused.</summary>
    internal void ProcessKeyboard(InputState input)
    {
        var typed = input.TypedCharacters;
        var current = text;
        if (input.GetKeyDown(Key.Backspace) && current.Length > 0) current = current[..^1];
        for (var i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (char.IsControl(c)) continue;
            if (characterLimit > 0 && current.Length >= characterLimit) break;
            current += c;
        }
        if (!ReferenceEquals(current, text)) SetText(current, notify: true);
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)) Runtime.Ui.Focus(null);
    }

    protected internal override void OnDisable()
    {
        if (IsFocused) Runtime.Ui.Focus(null);
    }

    // A copy's listeners start empty: the template's would be told about the copy's text.
    protected override void OnCloned()
    {
        base.OnCloned();
        IsFocused = false;
        OnValueChanged = null;
        OnEndEdit = null;
    }
}
