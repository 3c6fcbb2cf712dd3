using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Player;

/// <summary>
/// The blood overlay after a catch: three splashes with slash sounds, the fall with the third, then the offer
/// to win the life back by watching a rewarded card, counted down from ten. It all runs in real time. While a
/// card is on screen the countdown holds; a card closed early, or one that is not ready, lets it go on, so
/// the game always reaches its end screen.
/// </summary>
public sealed class ListBloodImage : Behaviour
{
    public const float OfferSeconds = 11f;
    public const string ReviveRewardedEvent = "ReviveRewarded";

    private static readonly string[] Numbers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];

    public List<Image> bloodList = new();
    public float a;
    public float b;
    public float c;
    public AudioClip? slashEffect;
    public AudioClip? slashEffect2;
    public AudioSource? audioSource;
    public GameObject? watchVideoPanel;
    public TextLabel? CountDown;

    private Routine? sequence;
    private bool offering;
    private bool watchingCard;
    private int shownNumber = -1;

    /// <summary>The revive offer is on screen and counting (or held for a card).</summary>
    public bool IsOffering => offering;

    protected override void OnStart()
    {
        audioSource ??= GetComponent<AudioSource>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        // The submit action (Enter) takes the offer, as the panel's button does.
        if (offering && !watchingCard && PlayerActions.Pressed(PlayerActions.Submit)) WatchVideoForLife();
    }

    public void OnHit()
    {
        StopSequence();
        sequence = StartRoutine(Sequence());
    }

    /// <summary>Holds the countdown and asks for a rewarded card whose end gives the life back.</summary>
    public void WatchVideoForLife()
    {
        if (!offering || watchingCard) return;
        watchingCard = true;
        AdsManager.instance.ShowRewardAd(AddLife, ResumeCountdown);
    }

    /// <summary>The revive: the life the catch took comes back and the end screen follows.</summary>
    public void AddLife()
    {
        AnalyticsManager.SendEvent(ReviveRewardedEvent);
        Flow.NightFigures.CountRevive();
        AdsManager.instance.ReviveVideoWatched = true;
        StopSequence();
        SetPanel(false);
        SetCanvas(false);
        var player = PlayerDie.Instance;
        if (player.Alive()) player.GiveLifeBack();
        var end = EndGameCanvas.Instance;
        if (end.Alive()) end.EndLife();
    }

    public void ResetBlood()
    {
        for (var i = 0; i < bloodList.Count; i++) Show(i, false);
        SetCanvas(false);
    }

    public void SlashEffect(AudioClip? clip)
    {
        if (clip is not null && audioSource.Alive()) audioSource.PlayOneShot(clip);
    }

    private void ResumeCountdown() => watchingCard = false;

    private IEnumerator<Wait> Sequence()
    {
        SetCanvas(true);
        ShowNumber(10);
        yield return Wait.ForRealSeconds(a);
        Show(0, true);
        SlashEffect(slashEffect);
        yield return Wait.ForRealSeconds(b);
        Show(1, true);
        SlashEffect(slashEffect);
        yield return Wait.ForRealSeconds(c);
        Show(2, true);
        SlashEffect(slashEffect2);
        var player = PlayerDie.Instance;
        if (player.Alive()) player.PlayerDown();
        yield return Wait.ForRealSeconds(3f);

        Log.Error("Watch Video Btn Apear");
        Show(2, false);
        Show(1, false);
        Show(0, false);
        SetPanel(true);
        offering = true;
        var left = OfferSeconds;
        while (left > 0f)
        {
            yield return Wait.OneFrame;
            if (!watchingCard) left -= Time.UnscaledDeltaTime;
            ShowNumber(Math.Min(10, (int)MathF.Ceiling(left)));
        }
        offering = false;
        SetPanel(false);
        SetCanvas(false);
        var end = EndGameCanvas.Instance;
        if (end.Alive()) end.EndLife();
    }

    private void StopSequence()
    {
        sequence?.Stop();
        sequence = null;
        offering = false;
        watchingCard = false;
    }

    private void ShowNumber(int number)
    {
        if (number == shownNumber || !CountDown.Alive()) return;
        shownNumber = number;
        CountDown.Text = Numbers[Math.Clamp(number, 0, 10)];
    }

    private void Show(int index, bool shown)
    {
        if (index < bloodList.Count && bloodList[index].Alive()) bloodList[index].GameObject.SetActive(shown);
    }

    private void SetPanel(bool on)
    {
        if (watchVideoPanel.Alive()) watchVideoPanel.SetActive(on);
    }

    private void SetCanvas(bool on)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = on;
    }
}
