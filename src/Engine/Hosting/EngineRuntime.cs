using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.Tweening;
using Greasepaint.Engine.UI;
using Greasepaint.Engine.Values;

namespace Greasepaint.Engine.Hosting;

/// <summary>
/// One running engine: its clock, scenes, objects, routines and subsystems, and the order in which a frame
/// runs them. The real loop and the headless host both drive it through <see cref="RunFrame"/>.
/// </summary>
public sealed class EngineRuntime
{
    // Each test, host or program has its own runtime; the current one follows the flow of control that set it,
    // so runtimes on parallel test threads never see each other.
    private static readonly AsyncLocal<EngineRuntime?> current = new();
    private readonly RuntimeState state = new();

    static EngineRuntime() => R3.ObservableSystem.RegisterUnhandledExceptionHandler(LogUnhandled);

    public EngineRuntime(int seed = 1, IPlatformServices? platform = null)
    {
        Clock = new GameClock();
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(Clock);
        Random = Rng.NewSource(seed);
        Platform = platform ?? new HeadlessPlatform();
        Seed = seed;
        Ui = new UiSystem(this);
        Audio = new AudioSystem(Scenes);
    }

    /// <summary>The runtime game code talks to; reading it where no host has set one is a mistake and says so.</summary>
    public static EngineRuntime Current
    {
        get => current.Value ?? throw new InvalidOperationException(
            "No engine runtime is running here: create a HeadlessHost (tests) or start the program's loop first.");
        set => current.Value = value;
    }

    /// <summary>The current runtime, or null outside any host (for code that can work without one, such as the log).</summary>
    public static EngineRuntime? CurrentOrNull => current.Value;

    /// <summary>
    /// This runtime's instance of a run-wide state holder, made on first use and dropped with the runtime.
    /// Everything that lives for a run (published singletons, shared flags, caches) is kept in one of these.
    /// </summary>
    public T State<T>() where T : class, new() => state.Get<T>();

    public int Seed { get; }

    public GameClock Clock { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public InputState Input { get; } = new();

    public Random Random { get; }

    public IPlatformServices Platform { get; set; }

    public PhysicsWorld Physics { get; } = new();

    /// <summary>This run's message dispatcher (the <see cref="MessageBus"/> facade reads it).</summary>
    public MessageDispatcher Messages { get; } = new();

    /// <summary>The game's version text, shown in the menu (<see cref="Application.Version"/>).</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>The calendar time for real timestamps; fixed unless the program's host sets the machine's clock.</summary>
    public IWallClock WallClock { get; set; } = new FixedWallClock();

    public UiSystem Ui { get; }

    public RenderWorld Render { get; } = new();

    public AudioSystem Audio { get; }

    public TweenRunner Tweens { get; } = new();

    internal ObjectRegistry Objects { get; }

    /// <summary>Live objects of every loaded scene, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => Objects.All;

    /// <summary>
    /// One frame, without drawing: time, input, pointer events, pending starts, physics, frame hooks, routines,
    /// tweens, late hooks, audio upkeep, then the end of the frame (destruction, scene loads).
    /// </summary>
    public void RunFrame(float realDeltaSeconds)
    {
        Clock.Advance(realDeltaSeconds);
        Input.BeginFrame();
        Ui.ProcessPointer();
        Objects.RunPendingStarts();
        Physics.Step(Clock.DeltaTime);
        Objects.RunFrameHooks();
        Routines.Step();
        Tweens.Step(Clock);
        Objects.RunLateFrameHooks();
        Render.UpdateShownLights(Clock.UnscaledDeltaTime);
        Audio.Update(Clock.UnscaledDeltaTime);
        EndFrame();
    }

    private void EndFrame()
    {
        Objects.ProcessDestroyQueue();
        Scenes.ProcessPendingLoads();
        Objects.ProcessDestroyQueue();
        Input.EndFrame();
    }

    /// <summary>Runs the starts that are due before anything draws (after a load outside the frame).</summary>
    public void RunPendingStarts() => Objects.RunPendingStarts();

    /// <summary>
    /// The application went to the background (true) or came back (false). What its objects save on it reaches the
    /// save file in one write, so the game is kept as it stood at one moment.
    /// </summary>
    public void NotifyApplicationPause(bool paused)
    {
        using var together = Storage.Stores.TogetherIn(this);
        Objects.Broadcast(HookSet.ApplicationPause, paused);
    }

    /// <summary>The application is about to end; what its objects save on it reaches the save file in one write.</summary>
    public void NotifyApplicationQuit()
    {
        using var together = Storage.Stores.TogetherIn(this);
        Objects.Broadcast(HookSet.ApplicationQuit, false);
    }

    /// <summary>Destroys every object and routine; the runtime cannot be used afterwards.</summary>
    public void Shutdown()
    {
        foreach (var scene in Scenes.LoadedScenes.ToArray()) Scenes.UnloadScene(scene.Name);
        foreach (var go in Objects.All.ToArray())
            if (go.Transform.Parent is null) Objects.DestroyNow(go);
        Routines.Clear();
        Messages.Clear();
        if (ReferenceEquals(current.Value, this)) current.Value = null;
    }

    internal static void LogUnhandled(Exception e) => Log.Error($"Unhandled observer error: {e}");
}
