using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Credits;
using Greasepaint.Content.Scenes.Dead;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// A player built into the program: it plays the whole night from the menu through the player's own inputs,
/// one step of the night at a time (the first whose "done?" the live game does not show yet), reading the
/// screens as they come (cards, dialogs, the menu) and, where the clown hunts, hiding from it. The program steps
/// it once before each frame; it ends at the credits (won), at a lost game, or at its cap of frames.
/// </summary>
public sealed class Autoplayer
{
    /// <summary>Two hours of game time at 60 frames a second: a night not won by then is a failure.</summary>
    public const int DefaultFrameCap = 2 * 60 * 60 * 60;

    /// <summary>Frames a gameplay scene is left to settle before the first step (the carried items come back after a second).</summary>
    private const int SettleFrames = 120;

    private readonly EngineRuntime runtime;
    private readonly AutoplayHand hand;
    private readonly AutoplayLegs legs;
    private readonly AutoplayMoves moves;
    private readonly ScreenReader screens;
    private readonly HuntWatcher? watcher;
    private readonly PlayScript script = new();
    private readonly int frameCap;
    private string scene = "";
    private int sceneFrames;
    private List<NightStep> steps = new();
    private NightStep? current;
    private bool wasDying;
    private int restUntil;

    public Autoplayer(EngineRuntime runtime, int mode, int frameCap = DefaultFrameCap)
    {
        this.runtime = runtime;
        Mode = mode;
        this.frameCap = frameCap;
        hand = new AutoplayHand(runtime);
        legs = new AutoplayLegs(runtime, hand);
        moves = new AutoplayMoves(runtime, hand, legs);
        screens = new ScreenReader(runtime, hand, mode);
        if (AutoplayMode.Hunts(mode)) watcher = new HuntWatcher(moves, mode);
    }

    /// <summary>The mode asked for; a continued game plays on in the mode it was saved in.</summary>
    public int Mode { get; }

    public int Frames { get; private set; }

    /// <summary>Lives lost in this run.</summary>
    public int Deaths { get; private set; }

    public bool Finished { get; private set; }

    public bool Won { get; private set; }

    /// <summary>The scene the run ended in (or is in now).</summary>
    public string Reached => scene;

    /// <summary>The step played now, for the log and the tests.</summary>
    public string? StepName => current?.Name;

    /// <summary>Writes the input of the next frame.</summary>
    public void Step()
    {
        if (Finished) return;
        Frames++;
        var now = runtime.Scenes.ActiveSceneName ?? "";
        if (now != scene) EnterScene(now);
        sceneFrames++;
        if (scene == CreditsScene.Name)
        {
            Finish(won: true);
            return;
        }
        if (Array.IndexOf(DeadScenes.Names, scene) >= 0 || Frames >= frameCap)
        {
            Finish(won: false);
            return;
        }
        if (screens.Step(sceneFrames)) return;
        if (steps.Count == 0 || !hand.FindPlayer() || sceneFrames < SettleFrames) return;
        if (WatchForDeath()) return;
        if (watcher is not null && !watcher.Hiding && watcher.Reaction() is { } reaction)
        {
            Log.Info($"autoplay: the clown is made out at {watcher.ClownAt}{(watcher.Chased ? ", chasing" : "")}, the player at {hand.Position} during {current?.Name ?? "no step"}");
            current = null;
            hand.Release();
            script.Start(reaction);
        }
        if (!script.Running && !PickStep()) return;
        try
        {
            if (!script.Advance()) Done();
        }
        catch (InvalidOperationException e)
        {
            Log.Warning($"autoplay: {current?.Name ?? "a hiding"} failed and is tried again: {e.Message}");
            Done();
            restUntil = Frames + 30;
        }
    }

    private void EnterScene(string name)
    {
        script.Stop();
        hand.Release();
        current = null;
        scene = name;
        sceneFrames = 0;
        steps = new List<NightStep>();
        if (name == Scene1Builder.Name)
        {
            legs.Ways = HouseWays.Build();
            steps.AddRange(HouseSteps.Of(moves));
            steps.AddRange(UpstairsSteps.Of(moves));
        }
        else if (name == BasementBuilder.Name)
        {
            legs.Ways = CellarWays.Build();
            steps.AddRange(CellarSteps.Of(moves));
        }
        else legs.Ways = null;
        watcher?.Reset();
        Log.Info($"autoplay: in {name}");
    }

    /// <summary>A catch stops whatever was being done; the player is put back and the night goes on from there.</summary>
    private bool WatchForDeath()
    {
        var dying = PlayerDie.Instance is { IsDying: true };
        if (dying && !wasDying)
        {
            Deaths++;
            script.Stop();
            hand.Release();
            current = null;
            watcher?.Reset();
            Log.Info($"autoplay: caught at {hand.Position} ({Deaths} lives lost), the clown last made out at {watcher?.ClownAt}");
        }
        wasDying = dying;
        return dying;
    }

    private bool PickStep()
    {
        if (Frames < restUntil) return false;
        foreach (var step in steps)
        {
            if (step.Done()) continue;
            if (current != step) Log.Info($"autoplay: {step.Name}, from {hand.Position} at frame {Frames}");
            current = step;
            script.Start(Begin(step));
            return true;
        }
        return false;
    }

    /// <summary>A step begins with the hands free: a keypad left open by an interrupted step is closed first.</summary>
    private IEnumerable<object?> Begin(NightStep step)
    {
        if (Game.World.PanelFocus.IsOpen)
        {
            foreach (var f in hand.Tap(PlayerActions.Pause)) yield return f;
            yield return null;
        }
        yield return step.Play();
    }

    private void Done()
    {
        script.Stop();
        hand.Release();
        watcher?.EndHiding();
    }

    private void Finish(bool won)
    {
        script.Stop();
        hand.Release();
        Finished = true;
        Won = won;
        Log.Info($"autoplay: the night ends in {scene}{(won ? "" : " without the credits")}");
    }
}
