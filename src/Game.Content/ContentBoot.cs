using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Core;
using Greasepaint.Game.Services;

namespace Greasepaint.Content;

/// <summary>What the game's content needs once at program start: the text table, and a sound player when none is set.</summary>
public static class ContentBoot
{
    public static void Initialize()
    {
        Localization.LoadFromResource(typeof(ContentBoot).Assembly);
        SoundManager.Player ??= new EngineSoundPlayer();
        GameLinks.Apply();
    }

    /// <summary>The same, with the stores in their folders and the analytics event file in the data folder.</summary>
    public static void Initialize(StoragePaths paths)
    {
        Stores.Configure(paths);
        AnalyticsEventFile.Folder = paths.DataFolder;
        Initialize();
    }
}
