using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Player;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Content.Scenes.Flow;

/// <summary>
/// The story's dialog scenes, each built from its data: a box at the bottom with the speaker's portrait and the
/// line, Next and Skip, and the full-screen fade. Each of the three leads on to its next scene in place of
/// everything (the arrival to the house's loading screen, Derazuv's to the cellar's, the escape to the credits).
/// </summary>
public static class DialogScenes
{
    public const string Arrival = "DialogArrival";
    public const string Derazuv = "DialogDerazuv";
    public const string Escape = "DialogEscape";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Arrival, scene => Build(scene, Arrival));
        scenes.Register(Derazuv, scene => Build(scene, Derazuv));
        scenes.Register(Escape, scene => Build(scene, Escape));
    }

    public static void Build(Scene scene, string name)
    {
        var entry = DialogLibrary.Get(name);
        var root = UiKit.Canvas("CanvasDialog", 80);
        root.AddComponent<Game.Settings.CanvasTextSize>();
        var dialog = root.AddComponent<CanvasDialog>();
        dialog.dialogData = entry.Data;
        dialog.avartarData = DialogPortraits.All;
        dialog.nameSceneUnload = name;
        dialog.sceneToLoad = entry.Next;
        dialog.isSingleScene = entry.Next.Length > 0;
        dialog.levelLeadsTo = LoadingScenes.LevelAfter(entry.Next);

        var box = UiKit.Place(root, "DialogBox", UiKit.BottomCentre, new Vector2(0, 200), new Vector2(1640, 330)).GameObject;
        UiKit.Picture(box, Color.White).Picture = HudPictures.Window;
        var portrait = UiKit.Place(box, "Avatar", new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(250, 250));
        dialog.avatar = UiKit.Picture(portrait.GameObject, Color.White, catchesPointer: false);
        var line = UiKit.Place(box, "Line", UiKit.Centre, new Vector2(90, 30), new Vector2(1180, 220));
        dialog.textDialog = UiKit.PlainLabel(line.GameObject, "Text", 40f, TextAlignment.MiddleLeft);
        dialog.lineColumns = 52;
        dialog.nextBtn = UiKit.Button(box, "NextButton", UiKit.BottomRight, new Vector2(-150, 70), new Vector2(240, 84), "Dialog.Next");
        dialog.SkipButton = UiKit.Button(root, "SkipButton", UiKit.TopRight, new Vector2(-150, -90), new Vector2(220, 84), "Dialog.Skip");
        KeyHint(dialog.nextBtn, "Space");
        KeyHint(dialog.SkipButton, "Bksp");
        root.AddComponent<DialogKeys>().dialog = dialog;

        var fade = UiKit.Fill(root, "Transition");
        dialog.transition = UiKit.Picture(fade.GameObject, Color.Black, catchesPointer: false);
    }

    private static void KeyHint(Button button, string keyName)
    {
        var corner = UiKit.Place(button.GameObject, "Key", new Vector2(0, 1), new Vector2(44, -20), new Vector2(80, 30));
        var label = UiKit.PlainLabel(corner.GameObject, "Text", 20f);
        label.Text = keyName;
        label.Color = UiKit.TextTint.WithAlpha(0.55f);
    }
}

/// <summary>
/// The keyboard and gamepad on the dialog's buttons, through the dialog's actions: Space, Enter or the south
/// button for Next, Backspace or the east button for Skip.
/// </summary>
public sealed class DialogKeys : Behaviour
{
    public CanvasDialog? dialog;

    protected override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

    public void MyUpdate()
    {
        if (!dialog.Alive() || dialog.IsEnding) return;
        if (PlayerActions.Pressed(PlayerActions.DialogNext)) Press(dialog.nextBtn);
        else if (PlayerActions.Pressed(PlayerActions.DialogSkip)) Press(dialog.SkipButton);
    }

    private static void Press(Button? button)
    {
        if (button.Alive() && button.Enabled && button.Interactable) button.OnClick.Invoke();
    }
}
