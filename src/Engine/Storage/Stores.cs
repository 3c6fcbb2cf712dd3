namespace Greasepaint.Engine.Storage;

/// <summary>
/// The two stores the game reads and writes. The host configures them at start-up; tests set fresh
/// instances over temporary folders. Using them unconfigured is a mistake and says so.
/// </summary>
public static class Stores
{
    private static PreferenceStore? preferences;
    private static SaveStore? save;

    public static PreferenceStore Preferences
    {
        get => preferences ?? throw new InvalidOperationException("The preference store is not configured; call Stores.Configure at start-up.");
        set => preferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static SaveStore Save
    {
        get => save ?? throw new InvalidOperationException("The save store is not configured; call Stores.Configure at start-up.");
        set => save = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsConfigured => preferences is not null && save is not null;

    /// <summary>Opens both stores in their usual places, or both in one folder when a data-dir override is given.</summary>
    public static void Configure(string? dataDirOverride = null) => Configure(StoragePaths.ForThisMachine(dataDirOverride));

    public static void Configure(StoragePaths paths)
    {
        Preferences = new PreferenceStore(paths.PreferencesFile);
        Save = new SaveStore(paths.SaveFile);
    }
}
