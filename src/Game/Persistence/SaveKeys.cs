namespace Greasepaint.Game.Persistence;

/// <summary>The fixed save-file keys, and the fresh per-object key every saving behaviour starts with.</summary>
public static class SaveKeys
{
    public const string SceneName = "SceneName";
    public const string RelaxModeSaved = "modeGame";

    /// <summary>A new GUID in its 36-character lower-case text form; the scene content replaces it with a fixed one.</summary>
    // The one place a fresh GUID is made: the placeholder key of a saving object before its builder fixes it.
#pragma warning disable RS0030
    public static string NewGuid() => Guid.NewGuid().ToString();
#pragma warning restore RS0030
}
