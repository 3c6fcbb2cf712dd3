using System.Diagnostics;
using System.Globalization;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Settings;
using Greasepaint.Game.World;
using Greasepaint.Tests.Shared;
using Xunit.Abstractions;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>
/// The way in and out, killed outright: a child process plays the menu, Play and the house on a data folder
/// (taking the key, the candle and the bear, opening the bedroom door, pausing after each) and says what it has
/// saved; the test kills it (SIGKILL) at random moments. After every kill a new run of the game on the same folder
/// must open the save file, continue it from the menu, and carry (or have used) every item the child had taken,
/// with every story item in exactly one place.
/// Several folders are played side by side to keep the run short.
/// </summary>
public sealed class FlowKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Lanes = 5;
    private const int KillsPerLane = 10;
    private const int ChildSeed = 1;
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(60);
    private readonly string root = Path.Combine(Path.GetTempPath(), "greasepaint-flow-kill", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public async Task A_game_killed_anywhere_on_the_way_in_continues_with_every_item_it_had_saved()
    {
        var lanes = new Task<string>[Lanes];
        for (var lane = 0; lane < Lanes; lane++)
        {
            var folder = Path.Combine(root, "lane" + lane);
            Directory.CreateDirectory(folder);
            var number = lane;
            lanes[lane] = Task.Run(() => Lane(number, folder));
        }
        foreach (var report in await Task.WhenAll(lanes)) output.WriteLine(report);
    }

    /// <summary>What the child has reported saved in the folder since its last new game.</summary>
    private sealed class Saved
    {
        public readonly HashSet<int> Picked = new();
        public bool KeyUsed;
        public bool Paused;

        /// <summary>Play was pressed but the new game not yet reported: the old save may be gone or still there.</summary>
        public bool MaybeCleared;

        public bool Anything => Picked.Count > 0 || KeyUsed || Paused;

        public void Apply(string line)
        {
            if (line == "menu") MaybeCleared = true;
            else if (line == "new game")
            {
                Picked.Clear();
                KeyUsed = false;
                Paused = false;
                MaybeCleared = false;
            }
            else if (line.StartsWith("picked ", StringComparison.Ordinal)) Picked.Add(int.Parse(line["picked ".Length..], CultureInfo.InvariantCulture));
            else if (line == "opened BedroomDoor") KeyUsed = true;
            else if (line == "paused") Paused = true;
        }

        public override string ToString() => $"picked [{string.Join(",", Picked)}], key used {KeyUsed}, paused {Paused}";
    }

    private async Task<string> Lane(int lane, string folder)
    {
        var random = new Random(300 + lane);
        var saved = new Saved();
        var furthest = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            // Somewhere from the start-up to the pauses after the last item, and a little way past the line read.
            var linesBeforeKill = random.Next(0, 14);
            var spin = TimeSpan.FromMilliseconds(random.NextDouble() * 12);
            // The same seed each time: the bear's random place is the one the child's route leads to.
            var lines = await RunAndKill(folder, ChildSeed, linesBeforeKill, spin);
            foreach (var line in lines) saved.Apply(line);
            furthest = Math.Max(furthest, lines.Count);
            Continue(folder, saved, $"lane {lane}, kill {kill} after {lines.Count} lines ({saved})");
        }
        return $"lane {lane}: {KillsPerLane} kills, the furthest after {furthest} lines";
    }

    /// <summary>Starts the child, reads lines, kills it; every line it printed before dying (read or still in the pipe).</summary>
    private static async Task<List<string>> RunAndKill(string folder, int seed, int linesBeforeKill, TimeSpan spin)
    {
        using var child = Process.Start(ChildStart(folder, seed.ToString(CultureInfo.InvariantCulture)))
            ?? throw new InvalidOperationException("The flow child did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        try
        {
            for (var n = 0; n < linesBeforeKill; n++)
            {
                var line = await child.StandardOutput.ReadLineAsync().WaitAsync(LineTimeout);
                if (line is null) throw new InvalidOperationException($"The flow child stopped early: {await errors}");
                lines.Add(line);
            }
            var until = Stopwatch.GetTimestamp() + (long)(spin.TotalSeconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
        }
        finally
        {
            child.Kill(); // one SIGKILL: no finalisers, no flushing, no goodbye
            await child.WaitForExitAsync();
        }
        var rest = await child.StandardOutput.ReadToEndAsync();
        foreach (var line in rest.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)) lines.Add(line);
        return lines;
    }

    /// <summary>A new run on the folder: the save opens, Continue takes it to the house, and every saved item is there.</summary>
    private static void Continue(string folder, Saved saved, string what)
    {
        using var host = new HeadlessHost(seed: 9, frameTime: 1f / 60f, dataDir: folder);
        EngineRuntime.Current = host.Runtime;
        Log.ToConsole = false;
        ContentBoot.Initialize();
        var exists = Stores.Save.FileExists();
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("cannot be read", StringComparison.Ordinal));
        if (!saved.Anything || (saved.MaybeCleared && !exists)) return;
        Assert.True(exists, $"{what}: no save file");

        SceneCatalog.RegisterAll(host.Scenes);
        host.Load(host.Scenes.NameOf(0));
        host.Tick(2);
        if (host.Runtime.State<AdsManager>().Provider is LocalCardAds { Showing: not null }) host.TapKey(Key.Escape);
        var resume = GameObject.Find("ContinueButton")!.GetComponent<Button>()!;
        Assert.True(resume.Interactable, $"{what}: Continue is greyed");
        Assert.Equal(GameplayScenes.MainLevel, ButtonContinue.SceneToContinue(host.Scenes));
        Assert.True(host.PressButton("ContinueButton"));
        for (var i = 0; i < 240 && host.Scenes.ActiveSceneName != GameplayScenes.MainLevel; i++) host.Tick();
        Assert.Equal(GameplayScenes.MainLevel, host.Scenes.ActiveSceneName);
        host.TickSeconds(1.5f); // the carried items come back a second after the house starts

        var carried = InventoryManager.Instance!.currentItemList;
        var door = GameObject.Find("BedroomDoor")!.GetComponent<Door>()!;
        if (saved.KeyUsed) Assert.True(door.ID == -1, $"{what}: the bedroom door is locked again");
        foreach (var id in saved.Picked)
        {
            var used = id == Scene1Ids.BedroomKey && door.ID == -1;
            Assert.True(carried.Contains(id) || used, $"{what}: item {id} is neither carried nor used; carried [{string.Join(",", carried)}]");
            Assert.DoesNotContain(GameObject.FindObjectsOfType<PickableObject>(), p => p.ID == id);
        }
        Persistence.SaveStops.AssertEachInOnePlace(Scene1StoryItems.Ledger.Describe(host.Runtime), what);
    }

    private static ProcessStartInfo ChildStart(params string[] args) => ChildProcess.StartOf("FlowCrashChild", "Greasepaint.FlowCrashChild", args);
}
