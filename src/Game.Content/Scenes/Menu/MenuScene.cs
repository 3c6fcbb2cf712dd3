/*
 * Builds the main menu in code: a night-house backdrop with its own camera, then one canvas
 * holding the title, the mode panel, the action buttons, the links and the new-game question.
 * Build calls a helper for each part, and most helpers receive the same CanvasModeGame and store
 * their buttons, labels and panels in its fields. The remaining buttons are wired here, through
 * click listeners or components added to them. The settings panel and the first-start screens are
 * built elsewhere and connected here.
 */
using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Outside;
using Greasepaint.Content.Settings;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.Services;
using Greasepaint.Game.Settings;
using Version = Greasepaint.Game.Flow.Version;

namespace Greasepaint.Content.Scenes.Menu;

/// <summary>
/// The main menu, the first scene: the house at night in the storm behind the title, the five modes with the
/// chosen one's description and lives, Play, Continue, starting over, the settings, the credits, the outside links and
/// the version.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// This is also the name handed to NightHouse.Plan for the backdrop, so changing it changes
    /// which plan is asked for as well as the scene's name.
    /// </summary>
    public const string Name = "Menu";
    public const string CreditsScene = "Credits";

    /// <summary>The analytics event of the interstitial asked for when the menu's settings open.</summary>
    public const string MenuSettingsPlacement = "menu_settings";

    /// <summary>The seed of the backdrop's textures, trees and storm.</summary>
    private const int BackdropSeed = 71;

    /// <summary>
    /// The order matters: BuildModes stacks the buttons from top to bottom in this order and then
    /// assigns them to the menu's fields by fixed index, 0 for ghost up to 4 for relax. Moving a
    /// row without changing those assignments would put one mode's caption on another mode's
    /// button.
    /// </summary>
    private static readonly (string Name, string Key)[] Modes =
    [
        ("GhostButton", "Menu.Mode.Ghost"),
        ("BabyButton", "Menu.Mode.Baby"),
        ("AdultButton", "Menu.Mode.Adult"),
        ("NightmareButton", "Menu.Mode.Nightmare"),
        ("RelaxButton", "Menu.Mode.Relax"),
    ];

    /// <summary>
    /// The steps depend on each other. BuildModes runs before BuildActions, which looks up the mode
    /// panel by name, and the settings panel is built first because the Settings button's listener
    /// holds on to it. The first-start screens need the finished canvas object, so AppOpen is
    /// created early and only given them near the end.
    /// </summary>
    public static void Build(Scene scene)
    {
        var systems = new GameObject("MenuSystems");
        systems.AddComponent<Behaviours.PrepareTheHouse>();
        systems.AddComponent<GameConfig>().graphicParams = GraphicPresets.Create();
        systems.AddComponent<Example>();
        // On an object of its own: it survives scene loads, and the one a later menu makes removes its own object,
        // which must not be the menu's systems.
        new GameObject("Analytics").AddComponent<AnalyticsManager>();
        var appOpen = systems.AddComponent<AppOpen>();
        BuildBackdrop();

        var root = UiKit.Canvas("CanvasMenu", 0);
        var menu = root.AddComponent<CanvasModeGame>();
        // The menu's banner: top right, clear of its buttons and of the settings' windows.
        root.AddComponent<BannerHandler>().bannerTopRight = true;
        BuildTitle(root);
        BuildModes(root, menu);
        var settings = SettingsPanel.Build(inLevel: false);
        BuildActions(root, menu, settings);
        BuildLinks(root);
        BuildConfirm(root, menu);

        // The first start's warning and brightness screen come before the menu.
        appOpen.firstStart = FirstStartScreens.Build(systems, root.GetComponent<Canvas>()!);

        // The cover fills the canvas but starts fully transparent and does not catch the pointer,
        // so the buttons it lies over stay visible and can be clicked.
        var cover = UiKit.Fill(root, "LoadingPanel");
        menu.loadingPanel = UiKit.Picture(cover.GameObject, new Color(0, 0, 0, 0), catchesPointer: false);
    }

    private static void BuildBackdrop()
    {
        // The same looks object and seed go to both the plan and the dressing, which keeps the
        // house and what is added around it on one seed.
        var looks = new NightHouseLooks(BackdropSeed);
        var plan = NightHouse.Plan(Name, looks);
        plan.BuildThings();
        NightHouse.Dress(plan, looks, BackdropSeed);
        var eye = plan.Thing("MenuCamera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarPlane = 120f;
        camera.ClearColor = NightHouse.StormSky;
        eye.AddComponent<Engine.Audio.AudioListener>();
    }

    private static void BuildTitle(GameObject root)
    {
        var title = UiKit.Place(root, "Title", new Vector2(0, 1), new Vector2(560, -150), new Vector2(1000, 160));
        var label = UiKit.PlainLabel(title.GameObject, "Text", 128f);
        label.Text = "GREASEPAINT";
        label.Color = new Color(0.85f, 0.12f, 0.1f);
        var tagline = UiKit.Place(root, "Tagline", new Vector2(0, 1), new Vector2(560, -250), new Vector2(1000, 60));
        UiKit.LocalizedLabel(tagline.GameObject, "Text", "Menu.Tagline", 36f).Color = UiKit.TextTint.WithAlpha(0.8f);
    }

    private static void BuildModes(GameObject root, CanvasModeGame menu)
    {
        var panel = UiKit.Place(root, "ModePanel", new Vector2(0, 0.5f), new Vector2(400, -100), new Vector2(640, 620)).GameObject;
        UiKit.Picture(panel, Color.White).Picture = HudPictures.Window;
        var heading = UiKit.Place(panel, "Heading", UiKit.TopCentre, new Vector2(0, -45), new Vector2(560, 60));
        UiKit.LocalizedLabel(heading.GameObject, "Label", "Menu.ChooseMode", 40f).Color = HudPictures.PanelEdge.WithAlpha(1f);

        var buttons = new Button[Modes.Length];
        var marks = new TextLabel[Modes.Length];
        for (var i = 0; i < Modes.Length; i++)
        {
            // Each row sits 80 below the last and is 72 high, leaving a gap of 8: the offsets run
            // -115, -195, -275, -355, -435. A sixth row would land at -515, which is 105 above the
            // bottom of the 620-high panel and so on top of the description.
            buttons[i] = UiKit.Button(panel, Modes[i].Name, UiKit.TopCentre, new Vector2(0, -115 - i * 80), new Vector2(440, 72), Modes[i].Key);
            buttons[i].GameObject.AddComponent<ButtonSound>();
            var mark = UiKit.Place(buttons[i].GameObject, "Mark", new Vector2(0, 0.5f), new Vector2(-36, 0), new Vector2(50, 50));
            marks[i] = UiKit.PlainLabel(mark.GameObject, "Dot", 44f);
            // The mark is a drawn dot under the (empty) mark label, so it needs no glyph from the font.
            UiKit.Picture(UiKit.Fill(marks[i].GameObject, "Picture").GameObject, new Color(0.9f, 0.15f, 0.1f), catchesPointer: false).Picture = HudPictures.Dot;
            // The dot picture is a child of this label, so switching the label's object off hides
            // both. All marks start hidden, and nothing is marked as chosen here.
            marks[i].GameObject.SetActive(false);
        }
        menu.ghostButton = buttons[0];
        menu.babyButton = buttons[1];
        menu.adultButton = buttons[2];
        menu.nightmareButton = buttons[3];
        menu.relaxButton = buttons[4];
        // The marks keep the order of the Modes table, so mark i belongs to the button at index i.
        menu.imageDot = marks;

        var description = UiKit.Place(panel, "Description", UiKit.BottomCentre, new Vector2(0, 92), new Vector2(560, 110));
        menu.descriptionText = UiKit.PlainLabel(description.GameObject, "Text", 30f);
        menu.descriptionColumns = 34;
        var lives = UiKit.Place(panel, "Lives", UiKit.BottomCentre, new Vector2(0, 26), new Vector2(560, 40));
        menu.livesText = UiKit.PlainLabel(lives.GameObject, "Text", 30f);
    }

    private static void BuildActions(GameObject root, CanvasModeGame menu, CanvasSetting settings)
    {
        // The anchor is the middle of the right edge, so the y offsets 240, 120, 0, -120 and -240
        // spread the five buttons evenly about the centre, with 20 between buttons 100 high.
        var right = new Vector2(1, 0.5f);
        menu.playButton = Action(root, "PlayButton", right, 240, "Menu.Play");
        var resume = Action(root, "ContinueButton", right, 120, "Menu.Continue");
        resume.GameObject.AddComponent<CheckingHasAFileSaved>();
        resume.GameObject.AddComponent<ButtonContinue>();

        var startOver = Action(root, "StartOverButton", right, 0, "Menu.StartOver");
        var clear = startOver.GameObject.AddComponent<ClearData>();
        // The panel is found by its object name, so this text must match the one BuildModes gives
        // it.
        clear.ChapterSel = GameObject.Find("ModePanel");
        startOver.OnClick.AddListener(clear._ClearData);
        startOver.OnClick.AddListener(clear.OpenPanel);
        // Continue is switched off by the same click that clears the data, since it was set up for
        // the save that existed when the menu opened. Nothing in this method switches it on again.
        startOver.OnClick.AddListener(() => resume.Interactable = false);

        var settingsButton = Action(root, "SettingsButton", right, -120, "Menu.Settings");
        settingsButton.OnClick.AddListener(() => settings.ActivateCanvasSetting(true));
        settingsButton.OnClick.AddListener(() => menu.ShowInterAd(MenuSettingsPlacement));
        var credits = Action(root, "CreditsButton", right, -240, "Menu.Credits");
        // The class is static and has no runtime of its own, so the scene manager is reached
        // through the button that was clicked.
        credits.OnClick.AddListener(() => credits.Runtime.Scenes.LoadScene(CreditsScene));
    }

    private static Button Action(GameObject root, string name, Vector2 anchor, float y, string key)
    {
        var button = UiKit.Button(root, name, anchor, new Vector2(-300, y), new Vector2(420, 100), key);
        // The click sound is added here for the whole right-hand column; the mode buttons add
        // theirs in BuildModes.
        button.GameObject.AddComponent<ButtonSound>();
        return button;
    }

    private static void BuildLinks(GameObject root)
    {
        // The three links step 320 to the right (190, 510, 830) at a width of 300, so 20 stays
        // free between them.
        var rate = UiKit.Button(root, "RateButton", UiKit.BottomLeft, new Vector2(190, 80), new Vector2(300, 76), "Menu.Rate");
        rate.GameObject.AddComponent<RateButton>();
        var more = UiKit.Button(root, "MoreGamesButton", UiKit.BottomLeft, new Vector2(510, 80), new Vector2(300, 76), "Menu.MoreGames");
        // The component is added while the listener is being attached, so the click calls the
        // method on that one instance.
        more.OnClick.AddListener(more.GameObject.AddComponent<MoreGamesBtn>().MoreGames);
        var mail = UiKit.Button(root, "SupportButton", UiKit.BottomLeft, new Vector2(830, 80), new Vector2(300, 76), "Menu.Support");
        mail.OnClick.AddListener(mail.GameObject.AddComponent<SendEmail>().SendAnEmail);

        var version = UiKit.Place(root, "Version", UiKit.BottomRight, new Vector2(-160, 50), new Vector2(280, 50));
        var label = version.GameObject.AddComponent<TextLabel>();
        label.FontSize = 28f;
        label.Color = UiKit.TextTint.WithAlpha(0.6f);
        label.RaycastTarget = false;
        // The alias at the top makes this the game's component and not System.Version. It shares
        // its object with the label made just above.
        version.GameObject.AddComponent<Version>();
    }

    /// <summary>The question Play asks over a saved game.</summary>
    private static void BuildConfirm(GameObject root, CanvasModeGame menu)
    {
        var confirm = UiKit.Fill(root, "NewGameConfirm").GameObject;
        // Unlike the loading cover, this dimming layer is not told to let the pointer through, so
        // the menu behind it cannot be clicked while the question is up.
        UiKit.Picture(confirm, new Color(0, 0, 0, 0.65f));
        var window = UiKit.Place(confirm, "Window", UiKit.Centre, Vector2.Zero, new Vector2(1000, 420)).GameObject;
        UiKit.Picture(window, Color.White).Picture = HudPictures.Window;
        var text = UiKit.Place(window, "Question", UiKit.Centre, new Vector2(0, 70), new Vector2(900, 200));
        UiKit.LocalizedLabel(text.GameObject, "Text", "Menu.NewGameQuestion", 38f);
        menu.confirmNewGameButton = UiKit.Button(window, "ConfirmNewGameButton", UiKit.Centre, new Vector2(-220, -120), new Vector2(380, 96), "Menu.NewGameYes");
        menu.cancelNewGameButton = UiKit.Button(window, "CancelNewGameButton", UiKit.Centre, new Vector2(220, -120), new Vector2(380, 96), "Menu.NewGameNo");
        // The menu gets the whole overlay and not just the window, so hiding it takes the dimming
        // layer away too; otherwise that layer would go on covering the menu.
        menu.newGameConfirm = confirm;
    }
}
