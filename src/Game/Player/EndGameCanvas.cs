using System.Globalization;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Player;

/// <summary>
/// The end screen after a death: it fades in showing the lives left beside a heart (no count in the basement)
/// or, after the last life, "GameOver" alone, then a scream; then it puts the player back at the level's start
/// or, with no life left, carries the game to an ending scene. What it says is set before the fade begins, so it
/// never shows the count of an earlier death. The save file is deleted when "GameOver" is shown; from then
/// until the next game begins no save is written, so the lost game stays lost. Its fades and waits run in game time.
/// </summary>
public sealed class EndGameCanvas : Behaviour
{
    public const float ScreamDelay = 0.3f;
    public const float ShowSeconds = 3f;
    public const string OnDieEvent = "ondie";

    /// <summary>The last one created.</summary>
    public static EndGameCanvas? Instance
    {
        get => PlayerRunState.Current.EndGameCanvas;
        set => PlayerRunState.Current.EndGameCanvas = value;
    }

    public Canvas? canvasEndgame;
    public CanvasGroup? canvasGroup;
    public float fadeTime;
    public TextLabel? liveLeftText;

    /// <summary>The heart beside the count; hidden with "GameOver".</summary>
    public GameObject? heartIcon;
    public PlayerDie? playerDie;

    /// <summary>The blood overlay a continue clears and the fade a lost game leaves through; set by the builder.</summary>
    public ListBloodImage? blood;
    public CanvasLoading? fader;
    public string GameOver = "GameOver";
    public string basement = GameplayScenes.Basement;

    private bool fadingIn;

    /// <summary>From <see cref="EndLife"/> until the screen moves on.</summary>
    public bool IsShowing => fadingIn;

    protected override void OnCreate() => Runtime.State<PlayerRunState>().EndGameCanvas = this;

    protected override void OnDestroy()
    {
        var state = Runtime.State<PlayerRunState>();
        if (state.EndGameCanvas == this) state.EndGameCanvas = null;
    }

    protected override void OnStart()
    {
        canvasEndgame ??= GetComponent<Canvas>();
        canvasGroup ??= GetComponent<CanvasGroup>();
        SetAlpha(0f);
        SetCanvas(false);
        // Set by the level's builder; a scene built without setting it finds the player in the scene.
        playerDie ??= GameObject.FindObjectOfType<PlayerDie>();
        if (!playerDie.Alive()) return;
        playerDie.isDead.Subscribe(this, OnDead);
        // A game whose last life was lost before the end screen could show ends now, as it would have.
        if (playerDie.StartedLost)
        {
            SetCanvas(true);
            EndLife();
        }
    }

    public void EndLife()
    {
        if (fadingIn) return;
        fadingIn = true;
        ShowOutcome();
        Routines.RunGlobal(Routines.CancelWith(FadeIn(), GameObject));
    }

    public void Fade() => EndLife();

    public IEnumerator<Wait> FadeIn()
    {
        var t = 0f;
        while (t < fadeTime)
        {
            t += Time.DeltaTime;
            SetAlpha(Math.Clamp(t / fadeTime, 0f, 1f));
            yield return Wait.OneFrame;
        }
        SetAlpha(1f);
        yield return Wait.ForSeconds(ScreamDelay);
        if (AudioManager.Instance.Alive()) AudioManager.Instance.PlaySFX("WomanScream");
        GC.Collect();
        yield return Wait.ForSeconds(ShowSeconds);
        ContinueGame();
        fadingIn = false;
        Routines.RunGlobal(Routines.CancelWith(FadeOut(), GameObject));
    }

    /// <summary>What the screen says for this death: the lives left (none shown in the basement) or the game's end.</summary>
    private void ShowOutcome()
    {
        var lives = playerDie.Alive() ? playerDie.playerLives : 0;
        var over = lives < 1;
        if (heartIcon.Alive()) heartIcon.SetActive(!over);
        if (over)
        {
            SetText(GameOver);
            Stores.Save.DeleteFile();
            Stores.Save.WritesHeld = true;
        }
        else if (Runtime.Scenes.ActiveSceneName == basement) SetText("");
        else SetText(lives.ToString(CultureInfo.InvariantCulture));
    }

    public IEnumerator<Wait> FadeOut()
    {
        var t = fadeTime;
        while (t > 0f)
        {
            t -= Time.DeltaTime;
            SetAlpha(Math.Clamp(t / fadeTime, 0f, 1f));
            yield return Wait.OneFrame;
        }
        SetAlpha(0f);
        SetCanvas(false);
    }

    public void ContinueGame()
    {
        if (!playerDie.Alive() || playerDie.playerLives <= 0)
        {
            // Set by the level's builder; a scene built without setting it finds its fade in the scene.
            var fade = Shown(fader) ?? GameObject.FindObjectOfType<CanvasLoading>();
            var runtime = Runtime;
            if (fade.Alive()) fade.TransitionIn(() => LoadEndingScenes.LoadNextEnding(runtime));
            else LoadEndingScenes.LoadNextEnding(runtime);
            return;
        }
        playerDie.ResetPosition();
        playerDie.isDead.Value = false;
        var ads = AdsManager.instance;
        if (ads.ReviveVideoWatched) ads.ReviveVideoWatched = false;
        else
        {
            AnalyticsManager.SendEvent(OnDieEvent);
            ads.ShowGenericVideoAd();
        }
        if (GameObject.FindObjectOfType<IEnemySpawner>() is { } spawner) spawner.GraceAfterDeath();
        var overlay = Shown(blood) ?? GameObject.FindObjectOfType<ListBloodImage>();
        if (overlay.Alive()) overlay.ResetBlood();
    }

    // A part set by the builder counts as the search would find it: alive and active in the scene.
    private static T? Shown<T>(T? part) where T : Component =>
        part.Alive() && part.GameObject.ActiveInHierarchy ? part : null;

    private void OnDead(bool dead)
    {
        if (!dead) return;
        SetCanvas(true);
        Log.Error("Revive again");
    }

    private void SetText(string text)
    {
        if (liveLeftText.Alive()) liveLeftText.Text = text;
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup.Alive()) canvasGroup.Alpha = alpha;
    }

    private void SetCanvas(bool on)
    {
        if (canvasEndgame.Alive()) canvasEndgame.Enabled = on;
    }
}
