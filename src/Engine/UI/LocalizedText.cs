using Greasepaint.Engine.Core;
using Greasepaint.Engine.Localization;
using L10n = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Engine.UI;

/// <summary>
/// Keeps the label on its object showing the text of <see cref="LocalizationKey"/> in the current language:
/// when switched on and whenever the language changes. In a right-to-left language the text is shaped and a
/// middle-left label turns middle-right; in the others a middle-right label turns middle-left.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private Action? onLanguageChanged;
    private bool subscribed;
    private string localizationKey = "";

    public string LocalizationKey
    {
        get => localizationKey;
        set
        {
            localizationKey = value ?? "";
            if (IsActiveAndEnabled) Refresh();
        }
    }

    /// <summary>Writes the current language's text and alignment into the label, if the object has one.</summary>
    public void Refresh()
    {
        var label = GetComponent<TextLabel>();
        if (label is null) return;
        var language = L10n.CurrentLanguage;
        label.Text = TextDirection.ShapeText(language, L10n.Get(localizationKey));
        label.Alignment = TextDirection.Apply(language, label.Alignment);
    }

    protected internal override void OnEnable()
    {
        // Made once: the subscription must not allocate on every enable.
        onLanguageChanged ??= Refresh;
        if (!subscribed)
        {
            L10n.LanguageChanged += onLanguageChanged;
            subscribed = true;
        }
        Refresh();
    }

    protected internal override void OnDisable() => Unsubscribe();

    protected internal override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!subscribed || onLanguageChanged is null) return;
        L10n.LanguageChanged -= onLanguageChanged;
        subscribed = false;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        onLanguageChanged = null;
        subscribed = false;
    }
}
