using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Settings;
using Greasepaint.Game.Tests.Scenes;
using Greasepaint.Game.World;
using Key = Greasepaint.Engine.Input.Key;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>
/// The whole way in, as a player takes it from a fresh data folder: the menu, the arrival and its dialog, the
/// loading screen, the house; then a second run of the program on the same folder continues the saved game.
/// </summary>
public sealed class MenuToHouseTests : Scene1TestBase
{
    [Fact]
    public void A_new_game_from_the_menu_reaches_the_house_and_a_second_run_continues_it()
    {
        // A player past the first start's screens, whose starts the app-open card greets.
        Engine.Storage.Stores.Preferences.SetInt(Greasepaint.Game.Settings.FirstStartGate.WarningSeenKey, 1);
        Engine.Storage.Stores.Preferences.SetInt(Greasepaint.Game.Settings.FirstStartGate.BrightnessSetKey, 1);
        StartProgram(Host);

        // First visit: Relax is chosen, with its green description and its mark; there is nothing to continue.
        var menu = GameObject.FindObjectOfType<CanvasModeGame>()!;
        Assert.Equal(Strings.Get("Menu.ModeDescription.Relax").Trim(), menu.descriptionText!.Text.Replace('\n', ' '));
        Assert.Equal(CanvasModeGame.RelaxColour, menu.descriptionText.Color);
        for (var i = 0; i < 5; i++) Assert.Equal(i == StaticIndexOfZerovazav.Relax, menu.imageDot[i].GameObject.ActiveInHierarchy);
        Assert.False(Button("ContinueButton").Interactable);
        Assert.False(Host.PressButton("ContinueButton"));

        Assert.True(Host.PressButton("NightmareButton"));
        Assert.Equal(StaticIndexOfZerovazav.Nightmare, StaticIndexOfZerovazav.modeGame);
        Assert.True(menu.imageDot[StaticIndexOfZerovazav.Nightmare].GameObject.ActiveInHierarchy);
        Assert.Equal(CanvasModeGame.HardModeColour, menu.descriptionText.Color);

        // Play: the screen fades out, then the arrival.
        Assert.True(Host.PressButton("PlayButton"));
        Host.TickSeconds(CanvasModeGame.PlayFadeSeconds + 0.1f);
        Assert.Equal("Intro", Host.Scenes.ActiveSceneName);

        // The arrival dialog opens over it and is read line by line.
        Host.TickSeconds(4.2f);
        var dialog = GameObject.FindObjectOfType<CanvasDialog>() ?? throw new InvalidOperationException("no arrival dialog");
        var lines = Strings.Get("Dialog.Arrival").Split('\n');
        Host.TickSeconds(CanvasDialog.FadeSeconds);
        for (var i = 0; i < lines.Length; i++)
        {
            Assert.Equal(lines[i], dialog.textDialog!.Text.Replace('\n', ' '));
            Assert.True(Host.PressButton("NextButton"));
            Host.Tick();
        }
        Assert.True(dialog.IsEnding);
        Host.TickSeconds(CanvasDialog.FadeSeconds + CanvasDialog.SingleSceneDelaySeconds - 0.1f);
        Assert.Equal("Intro", Host.Scenes.ActiveSceneName);
        for (var i = 0; i < 30 && Host.Scenes.ActiveSceneName != "LoadingScene1"; i++) Host.Tick();

        // The loading screen counts up to 100 %, then the house opens in Nightmare's fog.
        Assert.Equal("LoadingScene1", Host.Scenes.ActiveSceneName);
        var shown = new List<string>();
        for (var i = 0; i < 30 && Host.Scenes.ActiveSceneName != "scene1"; i++)
        {
            if (GameObject.FindObjectOfType<LoadScene>()?.loadingText is { } percent) shown.Add(percent.Text);
            Host.Tick();
        }
        Assert.Equal("scene1", Host.Scenes.ActiveSceneName);
        Assert.Equal("100%", shown[^1]);
        Assert.Equal(10f, RenderSettings.FogEndDistance);
        Host.Tick(5);

        var pilot = new Scene1Pilot(Host);
        OpenTheDrawerTakeTheKeyAndTheCandle(pilot);
        NightRoutes.OpenTheBedroom(Host);
        pilot.FollowRoute(Scene1Layout.BedroomInside);
        var standing = pilot.Position;
        Assert.Equal([Scene1Ids.Candle], InventoryManager.Instance!.currentItemList);

        // The window loses focus: the game is paused and saved. Then the program ends and starts again.
        Host.Runtime.NotifyApplicationPause(true);
        Host.Runtime.NotifyApplicationQuit();
        Host.Runtime.Shutdown();

        using var second = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder);
        StartProgram(second);
        Assert.True(Button("ContinueButton").Interactable);
        // Another mode chosen in the menu does not change the saved game's.
        Assert.True(second.PressButton("RelaxButton"));
        Assert.True(second.PressButton("ContinueButton"));
        for (var i = 0; i < 120 && second.Scenes.ActiveSceneName != "scene1"; i++) second.Tick();
        Assert.Equal("scene1", second.Scenes.ActiveSceneName);
        second.Tick(2);

        // A pause within the first second, before the carried items came back, keeps them in the save file.
        second.Runtime.NotifyApplicationPause(true);
        second.Runtime.NotifyApplicationPause(false);
        Assert.Equal([Scene1Ids.Candle], Stores.Save.Load<List<int>>(Scene1Savers.Inventory));
        // The lost focus paused the game behind the pause screen; the player resumes.
        Assert.True(second.PressButton("ResumeButton"));
        second.TickSeconds(1.5f);

        Assert.Equal(StaticIndexOfZerovazav.Nightmare, StaticIndexOfZerovazav.modeGame);
        Assert.Equal(10f, RenderSettings.FogEndDistance);
        Assert.True(GameObject.Find("KitchenDrawer")!.GetComponent<InteractableObject>()!.IsUsed.Value);
        Assert.False(PickUpLies(Scene1Ids.BedroomKey));
        Assert.False(PickUpLies(Scene1Ids.Candle));
        Assert.True(PickUpLies(Scene1Ids.TeddyBear));
        Assert.Equal(-1, DoorNamed("BedroomDoor").ID);
        Assert.Equal([Scene1Ids.Candle], InventoryManager.Instance!.currentItemList);
        var slots = GameObject.FindObjectOfType<InventoryUI>(true)!.Slots.Where(s => s.Alive()).ToList();
        Assert.Equal([Scene1Ids.Candle], slots.Select(s => s.Id));
        Assert.True(Vector3.Distance(standing, GameObject.FindWithTag("Player")!.Transform.Position) < 0.05f);

        // Settings from the pause screen (Esc): the game stays paused; a preset applied changes the frame rate
        // and is stored.
        second.TapKey(Key.Escape);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(second.PressButton("SettingsButton"));
        Assert.True(GameObject.FindObjectOfType<CanvasSetting>()!.IsOpen);
        Assert.True(second.PressButton("GraphicsButton"));
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.True(second.PressButton("Preset4"));
        Assert.True(second.PressButton("ApplyButton"));
        second.TickSeconds(GraphicSetting.ShowOverlaySeconds + 0.1f);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Same(RenderQuality.Full, RenderSettings.Quality);
        Assert.Equal(4, Stores.Preferences.GetInt("GraphicSetting"));
        second.TickSeconds(GraphicSetting.HoldOverlaySeconds);
        Assert.True(second.PressButton("GraphicsBackButton"));

        // Arabic: the HUD's captions are shaped for right-to-left reading (the table's Arabic texts are the
        // translator's to fill; two are given here).
        Strings.Load(LocalizationTable.Parse("Key,English,Arabic\nItems,Items,العناصر\nUse,Use,استخدم\n"));
        Assert.True(second.PressButton("LanguageButton"));
        Assert.True(second.PressButton("LanguageArabic"));
        Assert.Equal("Arabic", Strings.CurrentLanguage);
        Assert.Equal("Arabic", Stores.Preferences.GetString("Language"));
        var caption = Button("InventoryButton").GameObject.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(ArabicShaper.Shape("العناصر"), caption.Text);
        Assert.NotEqual("العناصر", caption.Text);

        // Home lifts the pause and lands in a menu whose Play works.
        Assert.True(second.PressButton("LanguageBackButton"));
        Assert.True(second.PressButton("HomeButton"));
        second.Tick(2);
        Assert.Equal("Menu", second.Scenes.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameController.isPaused.Value);
        Assert.True(second.PressButton("PlayButton"));
        // A saved game exists: Play asks first; the new game clears it and starts in the mode just chosen.
        Assert.True(second.PressButton("NightmareButton"));
        Assert.True(second.PressButton("ConfirmNewGameButton"));
        Assert.False(Stores.Save.FileExists());
        second.TickSeconds(CanvasModeGame.PlayFadeSeconds + 0.1f);
        Assert.Equal("scene1", second.Scenes.ActiveSceneName);
        Assert.Equal(StaticIndexOfZerovazav.Nightmare, StaticIndexOfZerovazav.modeGame);
        second.Tick(3);
        Assert.True(PickUpLies(Scene1Ids.BedroomKey));
        EngineRuntime.Current = Host.Runtime;
        Strings.Reset();
    }

    private static void StartProgram(HeadlessHost host)
    {
        ContentStart.Program(host);
        // The app-open card greets the start; the player closes it.
        Assert.NotNull(((Engine.Ads.LocalCardAds)host.Runtime.State<Engine.Ads.AdsManager>().Provider).Showing);
        host.TapKey(Key.Escape);
    }

    private void OpenTheDrawerTakeTheKeyAndTheCandle(Scene1Pilot pilot)
    {
        NightRoutes.TakeTheBedroomKey(Host);

        // The candle stands on the table once the power is back (the fuse box is played in the ground floor's test).
        GameObject.FindObjectOfType<Greasepaint.Game.World.Power.FuseController>()!.PoweredUp();
        pilot.FollowRoute(Scene1Layout.KitchenInside, NightRoutes.ByTheKitchenTable);
        var candle = GameObject.Find("Candle")!;
        pilot.Aim(candle.Transform.Position);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.False(candle.Alive());
    }

    private static bool PickUpLies(int id) => GameObject.FindObjectsOfType<PickableObject>().Any(p => p.ID == id);

    private static Button Button(string name) =>
        GameObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button {name}");
}
