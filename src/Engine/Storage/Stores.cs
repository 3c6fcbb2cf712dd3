namespace Greasepaint.Engine.Storage;

// Stand-in with the storage API so game code builds; the storage work replaces this file.
public static class Stores
{
    private static PreferenceStore? preferences;
    private static SaveStore? save;

    public static PreferenceStore Preferences
    {
        get => preferences ?? throw new InvalidOperationException("The preference store is not configured.");
        set => preferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static SaveStore Save
    {
        get => save ?? throw new InvalidOperationException("The save store is not configured.");
        set => save = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsConfigured => preferences is not null && save is not null;
}
