using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Scenes;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Services;

/// <summary>
/// When a card the player did not ask for may come up: never while the player is in danger (a clown chases them,
/// or the death sequence runs, up to the end screen's choice), never over a panel that has the player's hands (a
/// keypad being typed on: the card would take its keys), and never in the first minute of play in a level
/// (game time since the level was loaded, so a pause does not count as play). The menu and the other screens are
/// not play. Installed once per run; it also remembers the run's first scene, where the app-open card belongs.
/// </summary>
public static class AdMoments
{
    public const float QuietSecondsOfPlay = 60f;

    /// <summary>Puts the rule in the run's advertising layer and starts following the scenes it loads.</summary>
    public static void Install(EngineRuntime runtime)
    {
        var state = runtime.State<AdMomentsRunState>();
        if (state.Installed) return;
        state.Installed = true;
        runtime.State<AdsManager>().MayInterrupt = () => MayInterrupt(runtime);
        runtime.Scenes.SceneLoaded += (scene, mode) =>
        {
            if (mode != LoadMode.Single) return;
            state.FirstScene ??= scene.Name;
            if (GameplayScenes.IsGameplay(scene.Name)) state.PlayStartedAt = runtime.Clock.Time;
        };
    }

    /// <summary>The name of the first scene loaded in this run since the rule was installed; null before.</summary>
    public static string? FirstScene(EngineRuntime runtime) => runtime.State<AdMomentsRunState>().FirstScene;

    public static bool MayInterrupt(EngineRuntime runtime)
    {
        if (PlayerInDanger() || World.PanelFocus.IsOpen) return false;
        if (!GameplayScenes.IsGameplay(runtime.Scenes.ActiveSceneName)) return true;
        var played = runtime.Clock.Time - runtime.State<AdMomentsRunState>().PlayStartedAt;
        return played >= QuietSecondsOfPlay;
    }

    /// <summary>A clown follows the player, or the player is being killed and has not yet been put back.</summary>
    public static bool PlayerInDanger()
    {
        var player = PlayerDie.Instance;
        if (player.Alive() && (player.IsDying || player.isDead.Value)) return true;
        var clowns = GameObject.FindObjectsOfType<KillerClown>();
        for (var i = 0; i < clowns.Count; i++)
            if (clowns[i].GetComponent<NavAgent>() is { } agent && agent.Following.Alive()) return true;
        return false;
    }
}

/// <summary>What the ad moments follow in one run.</summary>
internal sealed class AdMomentsRunState
{
    public bool Installed;
    public string? FirstScene;
    public double PlayStartedAt;
}
