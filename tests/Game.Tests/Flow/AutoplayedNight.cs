using Greasepaint.Content.Autoplay;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>A night played by the built-in player in this process, as the program plays it: the player steps before each frame.</summary>
internal static class AutoplayedNight
{
    public sealed record Result(bool Won, string Reached, int Deaths, int Frames, string Line, StoryItemPlace[] Items);

    /// <summary>Plays from the menu on a fresh game in the folder, on its own flow of control so its runtime is the current one there.</summary>
    public static Task<Result> Play(int mode, int seed, string folder, int frameCap = Autoplayer.DefaultFrameCap,
        Action<HeadlessHost>? before = null) => Task.Run(() =>
    {
        using var host = new HeadlessHost(seed: seed, frameTime: 1f / 60f, dataDir: folder);
        before?.Invoke(host);
        ContentStart.Program(host);
        var player = new Autoplayer(host.Runtime, mode, frameCap);
        while (!player.Finished)
        {
            player.Step();
            host.Tick();
        }
        var ledger = Scene1StoryItems.Ledger;
        var items = new StoryItemPlace[ledger.Items.Count];
        for (var i = 0; i < items.Length; i++) items[i] = ledger.PlaceOf(host.Runtime, ledger.Items[i]);
        return new Result(player.Won, player.Reached, player.Deaths, player.Frames, NightSummary.Line(player, host.Runtime, seed), items);
    });
}
