using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.CryingRoom;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Characters.Rescue;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.Player;
using Greasepaint.Game.Services;
using Greasepaint.Game.Tests.Scenes;
using Key = Greasepaint.Engine.Input.Key;
using Strings = Greasepaint.Engine.Localization.Localization;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>
/// The end of the night as the player plays it, from a saved game whose ground floor and crying room are done:
/// the ropes, the rescue, Derazuv's dialog cut short by quitting, Continue from the menu and the dialog again,
/// the cellar's loading screen, the cellar and its door, the escape, the credits and back to the menu.
/// </summary>
public sealed class NightsEndTests : Scene1TestBase
{
    private HeadlessHost host = null!;

    private string Events()
    {
        var path = Path.Combine(DataFolder, AnalyticsEventFile.FileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    private int Sent(string id)
    {
        var count = 0;
        foreach (var line in Events().Split('\n'))
            if (line.Contains("\"" + id + "\"", StringComparison.Ordinal)) count++;
        return count;
    }

    private static int Screams() => Log.Lines.Count(l => l.Text.StartsWith("Sound: WomanScream", StringComparison.Ordinal));

    private static bool PanelShown() => GameObject.FindObjectOfType<DoneMissionCanvas>()!.GetComponent<Engine.UI.Canvas>()!.Enabled;

    private void StartProgram(HeadlessHost on)
    {
        host = on;
        ContentStart.Program(on);
        // The app-open card greets the start; the player closes it.
        if (((Engine.Ads.LocalCardAds)on.Runtime.State<Engine.Ads.AdsManager>().Provider).Showing is not null) on.TapKey(Key.Escape);
    }

    private void TickUntil(Func<bool> done, float seconds, string what)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++) host.Tick();
        Assert.True(done(), $"{what}: still in {host.Scenes.ActiveSceneName} after {seconds} s");
    }

    private bool Loaded(string scene) => host.Scenes.GetSceneByName(scene) is not null;

    /// <summary>Continue in the menu, into the saved level, with its restored state replayed.</summary>
    private void Continue()
    {
        Assert.True(host.PressButton("ContinueButton"));
        TickUntil(() => host.Scenes.ActiveSceneName == Scene1Builder.Name, 5f, "Continue");
        host.TickSeconds(1.5f);
    }

    private void Select(int item)
    {
        var slot = InventoryManager.Instance!.currentItemList.IndexOf(item);
        Assert.True(slot >= 0, $"item {item} is not carried");
        host.TapKey(Key.Digit1 + slot);
        host.Tick();
    }

    /// <summary>Reads the dialog's lines with Space, from the one shown, stopping before <paramref name="upTo"/>.</summary>
    private static void Read(HeadlessHost on, string[] lines, int from, int upTo)
    {
        var dialog = GameObject.FindObjectOfType<CanvasDialog>()!;
        for (var i = from; i < upTo; i++)
        {
            Assert.Equal(lines[i], dialog.textDialog!.Text.Replace('\n', ' '));
            on.TapKey(Key.Space);
            on.Tick();
        }
    }

    [Fact]
    public void The_rescue_its_dialog_cut_short_and_continued_the_cellar_and_its_door_lead_to_the_credits_and_the_menu()
    {
        // The saved game: in the house, the boards off, the three offerings given, the knife taken and carried,
        // the column down; in the cellar, the mirror already used and the clown shot, its key left on the floor.
        var save = Stores.Save;
        save.Save(SaveKeys.SceneName, Scene1Builder.Name);
        save.Save(Scene1UpstairsGuids.BoardedWall, true);
        save.Save(CryingRoomGuids.TeddyBearOffering, true);
        save.Save(CryingRoomGuids.MusicBoxOffering, true);
        save.Save(CryingRoomGuids.CandleOffering, true);
        save.Save(CryingRoomGuids.KnifeItem, true);
        save.Save(Scene1UpstairsGuids.BrickColumn, true);
        save.Save(Scene1Savers.Inventory, new List<int> { Scene1Ids.Knife });
        save.Save(BasementGuids.Mirror, true);
        save.Save(BasementGuids.Clown, true);

        StartProgram(Host);
        Continue();
        host.TickSeconds(4f);
        Assert.Equal(0, Screams());
        Assert.Equal(0, Sent(Game.World.Props.CryingGirlPic.ReleaseEvent));
        Assert.Equal([Scene1Ids.Knife], InventoryManager.Instance!.currentItemList);

        // Up to Derazuv and the three ropes: the rescue is reported once, the panel comes, then her dialog.
        var pilot = new Scene1Pilot(host);
        pilot.FollowRoute(Scene1Layout.HallCentre, BeforeTheStairs, FootOfTheStairs, TopOfTheStairs, Up(8.4f, -5.5f),
            BeforeTheBoardedWall, InTheCryingRoom, BeforeTheColumn, InTheKillingRoom, BeforeDerazuv);
        foreach (var rope in new[] { "ChestRope", "LapRope", "AnkleRope" })
        {
            Assert.Equal(0, Sent("Save_Derazuv"));
            Select(Scene1Ids.Knife);
            pilot.Aim(GameObject.Find(rope)!.Transform.Position);
            pilot.Press(Key.E);
        }
        Assert.Equal(1, Sent("Save_Derazuv"));
        var derazuv = GameObject.FindObjectOfType<Derazuv>()!;
        Assert.Equal(Greasepaint.Content.Characters.PersonClips.Freed, derazuv.Animator!.CurrentClip);
        TickUntil(() => Loaded(Greasepaint.Content.Scenes.Flow.DialogScenes.Derazuv), 12f, "Derazuv's dialog");
        Assert.True(PanelShown());
        Assert.Equal("Idle", derazuv.Animator!.CurrentClip);

        // Two lines read, then the program is closed in the middle of the dialog.
        var lines = Strings.Get("Dialog.Derazuv").Split('\n');
        host.TickSeconds(Game.Flow.CanvasDialog.FadeSeconds);
        Read(host, lines, 0, 2);
        host.Runtime.NotifyApplicationPause(true);
        host.Runtime.NotifyApplicationQuit();
        host.Runtime.Shutdown();

        // The next run: Continue plays the dialog again, and the rescue replays without a word to anyone.
        using var second = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder);
        StartProgram(second);
        Assert.Equal(Scene1Builder.Name, Stores.Save.Load<string>(SaveKeys.SceneName));
        Continue();
        TickUntil(() => Loaded(Greasepaint.Content.Scenes.Flow.DialogScenes.Derazuv), 15f, "Derazuv's dialog again");
        Assert.Equal(1, Sent("Save_Derazuv"));
        Assert.Equal(0, Sent(Game.World.Props.CryingGirlPic.ReleaseEvent));
        Assert.Equal(0, Screams());
        Assert.False(PanelShown());
        Assert.Equal("Idle", GameObject.FindObjectOfType<Derazuv>()!.Animator!.CurrentClip);
        second.TickSeconds(Game.Flow.CanvasDialog.FadeSeconds);
        Read(second, lines, 0, lines.Length);
        Assert.True(GameObject.FindObjectOfType<CanvasDialog>()!.IsEnding);

        // Its end: the cellar's loading screen counts up to 100 %, then the cellar.
        TickUntil(() => host.Scenes.ActiveSceneName == Greasepaint.Content.Scenes.Flow.LoadingScenes.Basement, 10f, "the cellar's loading screen");
        second.Tick();
        Assert.Equal(BasementBuilder.Name, Stores.Save.Load<string>(SaveKeys.SceneName));
        var shown = new List<string>();
        for (var i = 0; i < 60 && host.Scenes.ActiveSceneName != BasementBuilder.Name; i++)
        {
            if (GameObject.FindObjectOfType<LoadScene>()?.loadingText is { } percent) shown.Add(percent.Text);
            second.Tick();
        }
        Assert.Equal(BasementBuilder.Name, host.Scenes.ActiveSceneName);
        Assert.Equal("100%", shown[^1]);
        second.Tick(5);

        // The cellar, past the mirror: the gun from its crate, down the hatch, the dead clown's key taken.
        var cellar = new Scene1Pilot(second);
        var player = GameObject.FindWithTag("Player")!;
        Assert.True(Vector3.Distance(player.Transform.Position, BasementLayout.RespawnPastMirror) < 0.3f, $"the cellar starts at {player.Transform.Position}");
        cellar.FollowRoute(BasementLayout.InFrontOfGun);
        cellar.Aim(BasementLayout.GunOnCrate);
        cellar.Press(Key.E);
        second.Tick(2);
        cellar.FollowRoute(BasementLayout.StoreCentre);
        for (var i = 0; i < 900 && player.Transform.Position.Y > BasementLayout.LowerFloor + 1f; i++)
        {
            var (yaw, _) = cellar.Errors(BasementLayout.Hatch with { Y = player.Transform.Position.Y + 1.6f });
            if (MathF.Abs(yaw) > 4f) cellar.LookAt(BasementLayout.Hatch with { Y = player.Transform.Position.Y + 1.6f }, 3);
            second.Input.SetKey(Key.W, true);
            second.Tick();
        }
        second.Input.SetKey(Key.W, false);
        second.TickSeconds(0.8f);
        Assert.True(player.Transform.Position.Y < BasementLayout.LowerFloor + 1f, "the hatch did not drop the player");
        Assert.True(GameObject.Find("Gun")!.ActiveSelf);
        Assert.Empty(GameObject.FindObjectsOfType<Game.Characters.ClownZerovazav>());
        var key = GameObject.FindObjectsOfType<Game.Inventory.Key>().Single(k => k.ID == Scene1Ids.CellarKey);
        cellar.FollowRoute(key.Transform.Position + new Vector3(0f, 0f, 0.9f));
        cellar.Aim(key.Transform.Position);
        cellar.Press(Key.E);
        second.Tick(2);
        Assert.Contains(Scene1Ids.CellarKey, InventoryManager.Instance!.currentItemList);

        // The cellar door with the key: the escape dialog, read to its end, then the credits, and back to the menu.
        cellar.FollowRoute(BasementLayout.BeforeCellarDoor);
        Select(Scene1Ids.CellarKey);
        cellar.Aim(BasementLayout.CellarDoor + new Vector3(0f, 1.1f, 0f));
        cellar.Press(Key.E);
        TickUntil(() => host.Scenes.ActiveSceneName == EscapeDialog.DialogScene, 8f, "the escape");
        second.Tick(2);
        var escape = Strings.Get("Dialog.Escape").Split('\n');
        second.TickSeconds(Game.Flow.CanvasDialog.FadeSeconds);
        Read(second, escape, 0, escape.Length);
        TickUntil(() => host.Scenes.ActiveSceneName == "Credits", 10f, "the credits");
        second.Tick(2);
        Assert.True(second.PressButton("BackButton"));
        second.Tick(2);
        Assert.Equal(second.Scenes.NameOf(0), second.Scenes.ActiveSceneName);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        EngineRuntime.Current = Host.Runtime;
        Strings.Reset();
    }
}
