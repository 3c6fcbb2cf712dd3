using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Core;

/// <summary>Keeps the game mode with the saved game: a new game records it, a continued one restores it.</summary>
public sealed class ModeSettingEnviroment : Behaviour
{
    public string guid = SaveKeys.NewGuid();

    protected override void OnCreate()
    {
        var save = Stores.Save;
        if (!save.FileExists())
        {
            save.Save(guid, StaticIndexOfZerovazav.modeGame);
            return;
        }
        if (save.TryLoad<int>(guid, out var mode)) StaticIndexOfZerovazav.modeGame = mode;
    }
}
