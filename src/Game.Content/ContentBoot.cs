using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Core;
using Greasepaint.Game.Services;

namespace Greasepaint.Content;

/// <summary>What the game's content needs once at program start: the text table, a sound player when none is set, the advertising layer's look and moments, and the colour of the controls' selection.</summary>
public static class ContentBoot
{
    public static void Initialize()
    {
        Localization.LoadFromResource(typeof(ContentBoot).Assembly);
        SoundManager.Player ??= new EngineSoundPlayer();
        GameLinks.Apply();
        // Program start has no object of its own to ask for a runtime: it sets up the one running this flow.
#pragma warning disable RS0030
        var runtime = Engine.Hosting.EngineRuntime.Current;
#pragma warning restore RS0030
        Interface.AdSetup.Install(runtime);
        // The keyboard and gamepad selection is framed in the bone colour of the panels' rims.
        runtime.Ui.Navigation.FrameColor = Interface.HudPictures.FigureInk;
    }

    /// <summary>The same, with the stores in their folders and the analytics event file in the data folder.</summary>
    public static void Initialize(StoragePaths paths)
    {
        Stores.Configure(paths);
        AnalyticsEventFile.Folder = paths.DataFolder;
        Initialize();
    }
}
