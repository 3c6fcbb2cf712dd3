/*
 * Registers two loading screens and builds both from one layout: a camera over near-black, a
 * caption, a progress bar, a percentage and a spinner. Build hands the target level and the
 * widgets to a LoadScene component, and StartLoadingAtOnce on the same object sets the load going.
 * LevelAfter alone pairs a screen with its level; the dialog scenes also ask it which level their
 * next scene ends in.
 */
using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;

namespace Greasepaint.Content.Scenes.Flow;

/// <summary>The loading screens: a dark screen with a line of the story, the progress bar and the percentage; the load starts at once.</summary>
public static class LoadingScenes
{
    /// <summary>
    /// These names are both the registered scene names and the cases of LevelAfter. A further
    /// loading screen needs a registration and a case there: without the case LevelAfter returns
    /// the screen's own name, and the screen would be told to load itself.
    /// </summary>
    public const string Scene1 = "LoadingScene1";
    public const string Basement = "LoadingBasement";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Scene1, scene => Build(LevelAfter(Scene1), "Loading.Scene1"));
        scenes.Register(Basement, scene => Build(LevelAfter(Basement), "Loading.Basement"));
    }

    /// <summary>The level a loading screen loads; any other scene leads to itself.</summary>
    public static string LevelAfter(string scene) => scene switch
    {
        Scene1 => GameplayScenes.MainLevel,
        Basement => GameplayScenes.Basement,
        _ => scene,
    };

    private static void Build(string target, string captionKey)
    {
        var eye = new GameObject("LoadingCamera");
        eye.AddComponent<Camera>().ClearColor = new Color(0.01f, 0.01f, 0.012f);

        var root = UiKit.Canvas("CanvasLoadingScreen", 0);
        var loader = root.AddComponent<LoadScene>();
        loader.sceneName = target;
        loader.modeKey = Scenes.Scene1.Scene1Guids.ModeSetting;
        root.AddComponent<StartLoadingAtOnce>();

        var caption = UiKit.Place(root, "Caption", UiKit.Centre, new Vector2(0, 120), new Vector2(1400, 80));
        UiKit.LocalizedLabel(caption.GameObject, "Text", captionKey, 44f).Color = UiKit.TextTint.WithAlpha(0.85f);

        var bar = UiKit.Place(root, "Bar", UiKit.Centre, new Vector2(0, -20), new Vector2(1000, 36)).GameObject;
        UiKit.Picture(bar, new Color(0.12f, 0.1f, 0.1f, 1f), catchesPointer: false);
        var fill = UiKit.Fill(bar, "Fill");
        var fillImage = UiKit.Picture(fill.GameObject, new Color(0.62f, 0.1f, 0.08f), catchesPointer: false);
        // The fill picture spans the whole bar and is cut off horizontally by FillAmount, so
        // progress shows by raising that value from 0 and not by resizing anything.
        fillImage.Fill = ImageFill.Horizontal;
        fillImage.FillAmount = 0f;
        loader.loadingbar = fillImage;

        var percent = UiKit.Place(root, "Percent", UiKit.Centre, new Vector2(0, -90), new Vector2(400, 60));
        loader.loadingText = UiKit.PlainLabel(percent.GameObject, "Text", 40f);
        loader.loadingText.Text = "0%";

        var spinner = UiKit.Place(root, "Spinner", UiKit.BottomRight, new Vector2(-120, 120), new Vector2(90, 90));
        var ring = UiKit.Picture(spinner.GameObject, UiKit.TextTint.WithAlpha(0.6f), catchesPointer: false);
        ring.Picture = HudPictures.StickBase;
        // The spinner starts hidden, yet the loader is still given its picture below.
        spinner.GameObject.SetActive(false);
        loader.tweenAnimation = ring;
    }
}

/// <summary>Starts the loading screen's load as soon as the screen starts.</summary>
public sealed class StartLoadingAtOnce : Behaviour
{
    /// <summary>
    /// GetComponent looks on this object only, so this has to sit beside the LoadScene; without one
    /// there the call is skipped and nothing loads.
    /// </summary>
    protected override void OnStart() => GetComponent<LoadScene>()?.LoadSceneAsycn();
}
