/*
 * Fills the tutorial box from the hint CanvasGuideManager hands it at each step; that manager
 * switches guideObject on and off itself.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Guidance;

/// <summary>The guide box: the step's item icon and its instruction, which follows language changes.</summary>
public sealed class GuidePresenter : Behaviour
{
    public TextLabel? _textContent;
    public Image? _iconContent;
    public LocalizedText? _localizedText;
    public GameObject? guideObject;

    public GameObject? GuideObject => guideObject;

    public void SetGuideContent(Hint hint)
    {
        if (_textContent is not null) LocalizedLabel.Show(_textContent, Strings.Get(hint.guideContentKey), Strings.CurrentLanguage);
        // Set even when null, so the previous step's icon does not stay.
        if (_iconContent is not null) _iconContent.Picture = hint.itemIcon;
        // Without the new key, a language change could bring back an earlier step's text.
        if (_localizedText is not null) _localizedText.LocalizationKey = hint.guideContentKey;
    }
}
