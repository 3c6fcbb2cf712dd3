using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Persistence;

/// <summary>Marks in the preferences that a checkpoint was reached; existing marks are left as they are.</summary>
public sealed class SaveCheckPoint : Behaviour
{
    public string isShowContinueButton = "isShowContinueButton";

    public void SaveGame(string nameScene)
    {
        var prefs = Stores.Preferences;
        if (!prefs.HasKey(isShowContinueButton)) prefs.SetInt(isShowContinueButton, 1);
        if (!prefs.HasKey(nameScene)) prefs.SetInt(nameScene, 1);
    }
}
