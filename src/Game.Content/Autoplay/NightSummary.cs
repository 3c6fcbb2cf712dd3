using System.Globalization;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Autoplay;

/// <summary>The one line an autoplayed night ends with: how far it got, in which mode and seed, how long, at what cost, and where every story item is.</summary>
public static class NightSummary
{
    public static string Line(Autoplayer player, EngineRuntime runtime, int seed) =>
        string.Create(CultureInfo.InvariantCulture,
            $"night: reached={player.Reached} mode={AutoplayMode.NameOf(StaticIndexOfZerovazav.modeGame)} seed={seed} frames={player.Frames} deaths={player.Deaths} items={Scene1StoryItems.Ledger.Describe(runtime)}");
}
