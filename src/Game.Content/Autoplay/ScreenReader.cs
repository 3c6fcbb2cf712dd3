using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// The screens between the player and the night, answered with their own buttons as a person would: an advert
/// card closed, a pause screen resumed, the first start's warning and brightness screens, the menu (the mode
/// chosen and Play, or Continue on a saved game), the dialogs read to their end with Next, and the revive offer
/// after the catch that took the last life, whose card is watched to its end (earlier catches let the offer run out).
/// </summary>
public sealed class ScreenReader
{
    /// <summary>Frames between two presses, so each screen has answered the last before the next.</summary>
    private const int PressInterval = 15;

    private readonly EngineRuntime runtime;
    private readonly AutoplayHand hand;
    private readonly int mode;
    private int nextPress;
    private bool started;
    private CanvasDialog? dialog;
    private int dialogSince;
    private bool watchingRevive;

    public ScreenReader(EngineRuntime runtime, AutoplayHand hand, int mode)
    {
        this.runtime = runtime;
        this.hand = hand;
        this.mode = mode;
    }

    /// <summary>True while a screen holds the player: the frame is the screen's, not the night's.</summary>
    public bool Step(int sceneFrames)
    {
        if (sceneFrames == 1) nextPress = 10;
        if (runtime.State<AdsManager>().Provider is LocalCardAds { Showing: not null })
        {
            if (!watchingRevive) Press("CloseAd", sceneFrames);
            return true;
        }
        watchingRevive = false;
        if (OfferedOnTheLastLife() && Press("WatchVideoButton", sceneFrames))
        {
            watchingRevive = true;
            return true;
        }
        if (ReadingDialog(sceneFrames)) return true;
        if (runtime.Scenes.ActiveSceneName == MenuScene.Name)
        {
            Menu(sceneFrames);
            return true;
        }
        if (GameController.isPaused.Value && runtime.Ui.CanPress("ResumeButton"))
        {
            Press("ResumeButton", sceneFrames);
            return true;
        }
        return false;
    }

    /// <summary>The catch took the last life and the offer to win it back is on screen.</summary>
    private static bool OfferedOnTheLastLife() =>
        PlayerDie.Instance is { IsDying: true, playerLives: < 1 } && GameObject.FindObjectOfType<ListBloodImage>() is { IsOffering: true };

    private bool Press(string button, int sceneFrames)
    {
        if (sceneFrames < nextPress || !hand.Press(button)) return false;
        nextPress = sceneFrames + PressInterval;
        Log.Info($"autoplay: pressed {button}");
        return true;
    }

    /// <summary>A dialog on screen: once its fade is over, Next until it ends.</summary>
    private bool ReadingDialog(int sceneFrames)
    {
        var open = GameObject.FindObjectOfType<CanvasDialog>();
        if (open is null || open.IsEnding) return open is not null;
        if (open != dialog)
        {
            dialog = open;
            dialogSince = sceneFrames;
        }
        hand.Release();
        if (sceneFrames - dialogSince < CanvasDialog.FadeSeconds * 60) return true;
        Press("NextButton", sceneFrames);
        return true;
    }

    private void Menu(int sceneFrames)
    {
        if (sceneFrames < nextPress) return;
        if (Press("WarningContinueButton", sceneFrames) || Press("CalibrationDoneButton", sceneFrames)) return;
        if (Press("ConfirmNewGameButton", sceneFrames) || started) return;
        if (Stores.Save.FileExists() && Press("ContinueButton", sceneFrames))
        {
            started = true;
            return;
        }
        if (StaticIndexOfZerovazav.modeGame != mode)
        {
            Press(AutoplayMode.MenuButton(mode), sceneFrames);
            return;
        }
        if (Press("PlayButton", sceneFrames)) started = true;
    }
}
