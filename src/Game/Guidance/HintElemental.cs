using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Guidance;

/// <summary>
/// One entry of the hint panel: the item's icon and the question. Its answer unlocks once a rewarded video has
/// been watched to its end, and stays unlocked for the rest of the scene. The game's videos are its own local
/// cards, so no connection is asked for.
/// </summary>
public sealed class HintElemental : Behaviour
{
    public static readonly Color UnlockedTint = new(0f, 1f, 1f, 1f);

    public Image? iconImage;
    public TextLabel? text;
    public Texture? spriteContent;
    public string textAnswer = "";
    public int ID;
    public bool isShowed;
    public string noInternetKey = "Hint.Internet";
    public string noAds = "Hint.Ads";

    private CanvasHint? canvasHint;
    private Action? reward;

    /// <summary>Raised with an entry's item id when its answer is unlocked; the world copies of that item answer it.</summary>
    public static event Action<int>? OnClickRevealItem
    {
        add => GuidanceRunState.Current.OnClickRevealItem += value;
        remove => GuidanceRunState.Current.OnClickRevealItem -= value;
    }

    public void SetData(Texture? icon, string questionKey, string answerKey, int id, Texture? sprite)
    {
        if (iconImage is not null) iconImage.Picture = icon;
        if (text is not null)
        {
            var localized = text.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent<LocalizedText>();
            localized.LocalizationKey = questionKey;
        }
        ID = id;
        textAnswer = answerKey;
        if (sprite is not null) spriteContent = sprite;
    }

    protected override void OnStart()
    {
        canvasHint = GetComponentInParent<CanvasHint>() ?? GameObject.FindObjectOfType<CanvasHint>(true);
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    /// <summary>Shows the answer when it is unlocked; otherwise asks for a rewarded video to unlock it.</summary>
    public void OnClick()
    {
        if (isShowed)
        {
            canvasHint?.ShowHint(textAnswer, spriteContent);
            return;
        }
        // The game's own local cards need no connection, so reachability is not asked.
        var ads = Runtime.State<AdsManager>();
        if (!ads.isRewardAdLoaded()) canvasHint?.ShowHint(noAds, null);
        reward ??= CompleteMethod;
        ads.ShowRewardAd(reward);
    }

    /// <summary>The reward: the answer shows, the item's world copies are marked, and the entry turns cyan without its lock.</summary>
    public void CompleteMethod()
    {
        AnalyticsManager.SendEvent("HintRewarded");
        canvasHint?.ShowHint(textAnswer, spriteContent);
        Runtime.State<GuidanceRunState>().OnClickRevealItem?.Invoke(ID);
        isShowed = true;
        if (GetComponent<Image>() is { } own) own.Color = UnlockedTint;
        var children = Transform.Children;
        if (children.Count > 2) children[2].GameObject.SetActive(false);
    }
}
