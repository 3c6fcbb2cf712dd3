using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Xunit.Abstractions;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// Random walks through the house with a hunting clown awake from the start, through the player's own keys and
/// mouse: the clown is never pinned, that is, it never stands unmoved for five seconds while its tree has it
/// walking (a look round, or standing over a caught player, is standing on purpose). A route through a wall and a
/// walk that never gave up once pinned it for minutes against the kitchen's south wall.
/// </summary>
public sealed class Scene1PinnedClownTests(ITestOutputHelper output)
{
    private const int Frames = 9000;
    private const float PinnedSeconds = 5f;
    private const float MovedMetres = 0.2f;

    private sealed record Walk(int Seed, int Mode, float HuntedSeconds, float LongestUnmoved, Vector3 UnmovedAt);

    [Fact]
    public async Task In_twenty_random_walks_the_hunting_clown_is_never_pinned()
    {
        var modes = new[] { StaticIndexOfZerovazav.Baby, StaticIndexOfZerovazav.Adult, StaticIndexOfZerovazav.Nightmare };
        var walks = new List<Walk>();
        // A few houses at a time: each is a whole level in memory.
        var gate = new SemaphoreSlim(Math.Max(2, Environment.ProcessorCount / 2));
        var runs = Enumerable.Range(1, 20).Select(async seed =>
        {
            await gate.WaitAsync();
            try { return await RandomWalk(seed, modes[seed % modes.Length]); }
            finally { gate.Release(); }
        });
        walks.AddRange(await Task.WhenAll(runs));
        foreach (var w in walks)
            output.WriteLine($"seed {w.Seed} mode {w.Mode}: hunted {w.HuntedSeconds:0} s, longest unmoved while walking {w.LongestUnmoved:0.0} s at {w.UnmovedAt}");
        Assert.All(walks, w => Assert.True(w.LongestUnmoved < PinnedSeconds,
            $"seed {w.Seed}: the clown stood pinned {w.LongestUnmoved:0.0} s at {w.UnmovedAt}"));
        // The walks were hunts, not a clown asleep or gone: a catch and its pause take a part of a walk, but at
        // least a third of their time had one awake.
        Assert.True(walks.Sum(w => w.HuntedSeconds) > walks.Count * Frames / 60f / 3f,
            $"only {walks.Sum(w => w.HuntedSeconds):0} s of hunting in {walks.Count} walks");
    }

    private static Task<Walk> RandomWalk(int seed, int mode) => Task.Run(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "greasepaint-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(seed: seed, frameTime: GameTestBase.FrameTime, dataDir: folder);
            StaticIndexOfZerovazav.modeGame = mode;
            ContentStart.Load(host, Scene1Builder.Name, 5);
            var spawner = GameObject.FindObjectOfType<SpawnClown>()!;
            // Awake from the start: this is about its walking, not its first wait.
            spawner.SpawnPrefabClown();
            var random = new Random(seed);
            var hunted = 0f;
            var longest = 0f;
            var longestAt = Vector3.Zero;
            GameObject? watched = null;
            var anchor = Vector3.Zero;
            var unmoved = 0f;
            var turn = 0f;
            for (var frame = 0; frame < Frames; frame++)
            {
                if (frame % 45 == 0)
                {
                    // A new whim every three quarters of a second: on or not, a step aside, a turn of the head.
                    host.Input.SetKey(Key.W, random.NextDouble() < 0.75);
                    var aside = random.Next(5);
                    host.Input.SetKey(Key.A, aside == 0);
                    host.Input.SetKey(Key.D, aside == 1);
                    turn = (float)(random.NextDouble() * 2 - 1) * 6f;
                }
                host.Input.AddMouseDelta(new Vector2(turn, 0));
                host.Tick();

                var clown = spawner.tempClown;
                if (!clown.Alive() || !clown!.ActiveInHierarchy || clown.GetComponent<ClownZerovazav>() is { isDie: true })
                {
                    watched = null;
                    continue;
                }
                hunted += GameTestBase.FrameTime;
                var at = clown.Transform.Position;
                var tree = clown.GetComponent<BehaviorTree>();
                if (!ReferenceEquals(clown, watched) || Vector3.Distance(at, anchor) > MovedMetres || (tree?.Root is { } root && StandsOnPurpose(root)))
                {
                    watched = clown;
                    anchor = at;
                    unmoved = 0f;
                    continue;
                }
                unmoved += GameTestBase.FrameTime;
                if (unmoved > longest)
                {
                    longest = unmoved;
                    longestAt = at;
                }
            }
            return new Walk(seed, mode, hunted, longest, longestAt);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    });

    /// <summary>A look round a place, or standing over a caught player: standing still is what the tree asks then.</summary>
    private static bool StandsOnPurpose(TreeTask task) => task switch
    {
        LookAroundTask or IdleTask => task.IsRunning,
        Composite c => c.IsRunning && c.Children.Any(StandsOnPurpose),
        Decorator d => d.IsRunning && StandsOnPurpose(d.Child),
        _ => false,
    };
}
