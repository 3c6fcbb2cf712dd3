using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// The two stores the current runtime reads and writes. The host configures them at start-up; each test host
/// has its own over its own folder. Using them unconfigured, or where no runtime runs, is a mistake and says so.
/// </summary>
public static class Stores
{
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static Holder Current => EngineRuntime.Current.State<Holder>();
#pragma warning restore RS0030

    public static PreferenceStore Preferences
    {
        get => Current.Preferences ?? throw new InvalidOperationException("The preference store is not configured; call Stores.Configure at start-up.");
        set => Current.Preferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static SaveStore Save
    {
        get => Current.Save ?? throw new InvalidOperationException("The save store is not configured; call Stores.Configure at start-up.");
        set => Current.Save = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The save store of the given runtime, for a caller that holds a runtime rather than runs in one.</summary>
    public static SaveStore SaveOf(EngineRuntime runtime) =>
        runtime.State<Holder>().Save ?? throw new InvalidOperationException("The save store is not configured; call Stores.Configure at start-up.");

    /// <summary>A scope over the runtime's save store (<see cref="SaveStore.Together"/>); nothing when none is configured.</summary>
    internal static SaveBatch TogetherIn(EngineRuntime runtime) => runtime.State<Holder>().Save?.Together() ?? default;

    public static bool IsConfigured
    {
        get
        {
            var holder = Current;
            return holder.Preferences is not null && holder.Save is not null;
        }
    }

    /// <summary>Opens both stores in their usual places, or both in one folder when a data-dir override is given.</summary>
    public static void Configure(string? dataDirOverride = null) => Configure(StoragePaths.ForThisMachine(dataDirOverride));

    public static void Configure(StoragePaths paths)
    {
        Preferences = new PreferenceStore(paths.PreferencesFile);
        Save = new SaveStore(paths.SaveFile);
    }

    private sealed class Holder
    {
        public PreferenceStore? Preferences;
        public SaveStore? Save;
    }
}
