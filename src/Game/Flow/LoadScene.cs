using System.Globalization;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Flow;

/// <summary>
/// The loading screen's loader: loads <see cref="sceneName"/> asynchronously behind a progress bar and a
/// percentage, and records a gameplay scene as the one a continued game resumes in. The game runs at normal
/// speed here even when it was paused before the switch.
/// </summary>
public sealed class LoadScene : Behaviour
{
    /// <summary>The progress the platform reports once loading is finished and only activation remains.</summary>
    public const float LoadedProgress = 0.9f;

    public Image? loadingbar;
    public TextLabel? loadingText;
    public string sceneName = "";

    /// <summary>
    /// The save key the level keeps its game mode under (<see cref="Core.ModeSettingEnviroment"/>'s): recorded here
    /// with the scene when the saved game has none yet, so a game stopped before its level ever started continues in
    /// the mode it was started in, not in whatever the menu shows next time.
    /// </summary>
    public string? modeKey;
    public Image? tweenAnimation;

    /// <summary>For the content's own listeners; the game never invokes it.</summary>
    public SceneEvent loadingDone = new();

    /// <summary>The load in progress.</summary>
    public SceneLoadOperation? async;

    private float shownPercent = float.NaN;

    protected override void OnCreate() => Time.TimeScale = 1f;

    protected override void OnStart()
    {
        if (!GameplayScenes.IsGameplay(sceneName)) return;
        var save = Stores.Save;
        using (save.Together())
        {
            save.Save(SaveKeys.SceneName, sceneName);
            if (modeKey is { } key && !save.KeyExists(key)) save.Save(key, Core.StaticIndexOfZerovazav.modeGame);
        }
    }

    public void LoadSceneAsycn() => StartRoutine(Loading());

    /// <summary>Replaces the open scenes with <see cref="sceneName"/> at once, without the progress display.</summary>
    public void LoadSceneNow() => Runtime.Scenes.LoadScene(sceneName);

    public void Quit() => Application.Quit();

    /// <summary>The text shown for a load progress: the percentage in the invariant float form, then "%".</summary>
    public static string PercentText(float percent) => percent.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The bar's fill for a platform progress.</summary>
    public static float FillFor(float progress) => Math.Clamp(progress / LoadedProgress, 0f, 1f);

    private IEnumerator<Wait> Loading()
    {
        if (tweenAnimation.Alive()) tweenAnimation.GameObject.SetActive(true);
        async = Runtime.Scenes.LoadSceneAsync(sceneName);
        // An unknown scene loads nothing (the platform logs it): the screen stays as it is.
        if (!async.IsValid) yield break;
        // Activation waits until a full bar has been on screen for a frame, so the player sees the load finish.
        async.AllowSceneActivation = false;
        while (!async.IsDone)
        {
            var p = FillFor(async.Progress);
            Show(p);
            yield return Wait.OneFrame;
            if (p >= 1f) async.AllowSceneActivation = true;
        }
    }

    private void Show(float p)
    {
        if (loadingbar.Alive()) loadingbar.FillAmount = p;
        var percent = p * 100f;
        // The text is made only when the value changes.
        if (percent.Equals(shownPercent)) return;
        shownPercent = percent;
        if (loadingText.Alive()) loadingText.Text = PercentText(percent);
    }
}
