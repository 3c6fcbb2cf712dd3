using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Core;

/// <summary>
/// A prop that belongs only in the scary modes. Once a game has been saved in the Relax mode, these props stay
/// away for as long as that save file lasts, whatever the mode.
/// </summary>
public sealed class HorrorThing : Behaviour
{
    public const string RelaxSavedKey = SaveKeys.RelaxModeSaved;

    protected override void OnStart()
    {
        if (Stores.Save.KeyExists(RelaxSavedKey)) GameObject.Destroy(GameObject);
        if (StaticIndexOfZerovazav.modeGame == StaticIndexOfZerovazav.Relax)
        {
            Stores.Save.Save(RelaxSavedKey, StaticIndexOfZerovazav.Relax);
            GameObject.Destroy(GameObject);
        }
    }
}
