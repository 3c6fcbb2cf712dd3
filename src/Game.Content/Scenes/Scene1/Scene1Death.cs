/*
 * Builds the screens that the player's death runs on and links them to each other. Build makes the
 * hearts, the blood overlay, the end screen, the fade panel and the ending picker in turn; a
 * helper returns its component where another part needs it. The end screen is then given the
 * fader, the blood overlay and the player's PlayerDie, and PlayerDie is given the blood overlay.
 * The Player object has to be in the scene beforehand, because it is found by name.
 */
using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Dead;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Death in the main level: the hearts, the blood overlay with the revive offer, the end screen, the fade panel
/// that fades the level in and out, the ending picker, and the fall of the player.
/// </summary>
public static class Scene1Death
{
    public const string ReviveText = "Watch a video to live again";
    public const string WatchButtonText = "Watch";

    public static void Build()
    {
        // Without a player the screens are still built; only the settings and links of PlayerDie
        // are left out.
        var player = GameObject.Find("Player")?.GetComponent<PlayerDie>();
        if (player is not null)
        {
            player.LerpDuration = 1.2f;
            // A turn about Z alone, so the player tips over sideways, stopping at 80, a little
            // short of flat.
            player.ToRotation = new Vector3(0f, 0f, 80f);
        }
        BuildHearts();
        var blood = BuildBlood();
        var end = BuildEndScreen();
        end.fader = BuildFadePanel();
        BuildEndingPicker();
        // The catch, the revive and the end screen's continue reach each other without searching the scene.
        end.blood = blood;
        if (player is not null)
        {
            player.blood = blood;
            end.playerDie = player;
        }
        // The picture is made only for the local card provider and only while it has none, so one
        // set earlier is kept when the level is built again.
        if (AdsManager.instance.Provider is LocalCardAds cards && cards.Picture is null) cards.Picture = DeathPictures.HouseCard();
    }

    private static void BuildHearts()
    {
        var root = UiKit.Canvas("CanvasHearts", 1);
        var hearts = root.AddComponent<HeartHandler>();
        // The player's own lives key, so the hearts start from the saved lives.
        hearts.guid = Scene1Guids.PlayerLives;
        // Made once and shared by the three icons.
        var picture = DeathPictures.Heart();
        var icons = new GameObject[3];
        for (var i = 0; i < icons.Length; i++)
        {
            // Placed from the top left corner in steps of 84: x is 70, 154 and 238, which leaves
            // 12 between hearts 72 wide.
            var rt = UiKit.Place(root, "Heart" + (i + 1), new Vector2(0, 1), new Vector2(70 + i * 84, -70), new Vector2(72, 72));
            UiKit.Picture(rt.GameObject, Color.White, catchesPointer: false).Picture = picture;
            icons[i] = rt.GameObject;
        }
        hearts.Heart1 = icons[0];
        hearts.Heart2 = icons[1];
        hearts.Heart3 = icons[2];
    }

    private static ListBloodImage BuildBlood()
    {
        var root = UiKit.Canvas("CanvasBlood", 20);
        // Only the Canvas component is switched off; the object stays active, and with it the
        // ListBloodImage and the audio source added below.
        root.GetComponent<Canvas>()!.Enabled = false;
        var blood = root.AddComponent<ListBloodImage>();
        blood.a = 0.2f;
        blood.b = 0.45f;
        blood.c = 0.45f;
        blood.slashEffect = DeathSounds.Slash(heavy: false);
        blood.slashEffect2 = DeathSounds.Slash(heavy: true);
        blood.audioSource = root.AddComponent<AudioSource>();
        (Vector2 Position, float Size)[] splashes = [(new(-420, 160), 900), (new(460, -120), 1000), (new(0, 0), 1500)];
        // Each splash starts hidden and joins bloodList in array order, so index 2 is the largest,
        // 1500 across and centred. Adding i to the seed gives each its own picture.
        for (var i = 0; i < splashes.Length; i++)
        {
            var rt = UiKit.Place(root, "Blood" + i, UiKit.Centre, splashes[i].Position, new Vector2(splashes[i].Size, splashes[i].Size));
            UiKit.Picture(rt.GameObject, Color.White, catchesPointer: false).Picture = DeathPictures.BloodSplash(DeathPictures.FirstSplashSeed + i);
            rt.GameObject.SetActive(false);
            blood.bloodList.Add(rt.GameObject.GetComponent<Image>()!);
        }

        var panel = UiKit.Place(root, "WatchVideoPanel", UiKit.Centre, new Vector2(0, -40), new Vector2(900, 420));
        UiKit.Picture(panel.GameObject, Color.White).Picture = HudPictures.Window;
        var line = UiKit.Place(panel.GameObject, "Offer", UiKit.TopCentre, new Vector2(0, -70), new Vector2(840, 70));
        UiKit.LocalizedLabel(line.GameObject, "Label", ReviveText, 40f);
        var count = UiKit.Place(panel.GameObject, "CountDown", UiKit.Centre, new Vector2(0, 20), new Vector2(200, 110));
        var number = UiKit.PlainLabel(count.GameObject, "Number", 96f);
        number.Color = new Color(0.85f, 0.12f, 0.1f);
        // No text is set here: the label is handed to the blood overlay, which holds it as its
        // countdown.
        blood.CountDown = number;
        var watch = UiKit.Button(panel.GameObject, "WatchVideoButton", UiKit.BottomCentre, new Vector2(0, 80), new Vector2(360, 110), WatchButtonText);
        watch.OnClick.AddListener(blood.WatchVideoForLife);
        watch.GameObject.AddComponent<Game.Services.ButtonShowAds>();
        var key = UiKit.Place(watch.GameObject, "Key", new Vector2(0, 1), new Vector2(54, -26), new Vector2(100, 36));
        var hint = UiKit.PlainLabel(key.GameObject, "Text", 22f);
        hint.Text = "Enter";
        hint.Color = UiKit.TextTint.WithAlpha(0.55f);
        // The offer is hidden separately from its canvas, so the splashes can show without it; it
        // is seen only when both are on.
        panel.GameObject.SetActive(false);
        blood.watchVideoPanel = panel.GameObject;
        return blood;
    }

    private static EndGameCanvas BuildEndScreen()
    {
        var root = UiKit.Canvas("CanvasEndGame", 30);
        // Added ahead of EndGameCanvas, so the group is already on the object when that component
        // arrives.
        root.AddComponent<CanvasGroup>();
        var end = root.AddComponent<EndGameCanvas>();
        end.fadeTime = 1f;
        var backdrop = UiKit.Fill(root, "Backdrop");
        UiKit.Picture(backdrop.GameObject, new Color(0.03f, 0f, 0f, 0.88f));
        var heart = UiKit.Place(root, "Heart", UiKit.Centre, new Vector2(-110, 0), new Vector2(150, 150));
        UiKit.Picture(heart.GameObject, Color.White, catchesPointer: false).Picture = DeathPictures.Heart(128);
        end.heartIcon = heart.GameObject;
        var text = UiKit.Place(root, "LivesLeft", UiKit.Centre, new Vector2(90, 0), new Vector2(700, 160));
        var label = UiKit.PlainLabel(text.GameObject, "Text", 110f, TextAlignment.MiddleLeft);
        label.Color = new Color(0.9f, 0.15f, 0.12f);
        end.liveLeftText = label;
        return end;
    }

    private static CanvasLoading BuildFadePanel()
    {
        var root = UiKit.Canvas("CanvasLoading", 40);
        var fader = root.AddComponent<CanvasLoading>();
        var panel = UiKit.Fill(root, "LoadingPanel");
        // Covers the full screen, so it must not catch the pointer, or it could take clicks meant
        // for the buttons of the other canvases.
        fader.loadingPanel = UiKit.Picture(panel.GameObject, Color.Black, catchesPointer: false);
        return fader;
    }

    private static void BuildEndingPicker()
    {
        var picker = new GameObject("LoadEndingScenes").AddComponent<LoadEndingScenes>();
        // The names come from DeadScenes, so an ending added there joins the picker's list without
        // a change here.
        picker.sceneData.scenes.AddRange(DeadScenes.Names);
    }
}
