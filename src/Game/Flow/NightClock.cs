using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Flow;

/// <summary>
/// Counts the night in a level: the game time played (not while paused), each death and each hint revealed;
/// the time is written when the game goes to the background, quits or leaves the level. It also shows the run
/// timer while that setting is on.
/// </summary>
public sealed class NightClock : Behaviour
{
    /// <summary>The preference that shows the run timer: 1 on, absent or 0 off.</summary>
    public const string TimerPreference = "RunTimer";

    public TextLabel? timerText;
    public Canvas? timerCanvas;

    private Action<int>? onHint;
    private int shownSecond = -1;

    public static bool TimerShown => Stores.Preferences.GetInt(TimerPreference) != 0;

    public static void ShowTimer(bool on) => Stores.Preferences.SetInt(TimerPreference, on ? 1 : 0);

    protected override void OnStart()
    {
        NightFigures.Begin();
        if (PlayerDie.Instance is { } player) player.isDead.Subscribe(this, OnDead);
        onHint = OnHint;
        HintElemental.OnClickRevealItem += onHint;
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    protected override void OnDestroy()
    {
        if (onHint is not null) HintElemental.OnClickRevealItem -= onHint;
        NightFigures.SaveTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) NightFigures.SaveTime();
    }

    protected override void OnApplicationQuit() => NightFigures.SaveTime();

    public void MyUpdate()
    {
        NightFigures.AddTime(Time.DeltaTime);
        var on = TimerShown;
        if (timerCanvas.Alive()) timerCanvas.Enabled = on;
        if (!on || !timerText.Alive()) return;
        var second = (int)NightFigures.Seconds;
        // Made only when the shown second changes.
        if (second == shownSecond) return;
        shownSecond = second;
        timerText.Text = NightFigures.FormatTime(second);
    }

    private static void OnDead(bool dead)
    {
        if (dead) NightFigures.CountDeath();
    }

    private static void OnHint(int item) => NightFigures.CountHint();
}
