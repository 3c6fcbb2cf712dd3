/*
 * Checks for a save file once, on creation, and raises one of two events, so a save written or
 * deleted later changes nothing here.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Persistence;

/// <summary>On the Continue button: enabled exactly when there is a saved game.</summary>
public sealed class CheckingHasAFileSaved : Behaviour
{
    public SceneEvent OnHasAFileSave = new();
    public SceneEvent OnNotHasFileSaved = new();

    protected override void OnCreate()
    {
        if (Stores.Save.FileExists())
        {
            // This path never sets Interactable: the button has to start out enabled or be enabled
            // by a listener.
            OnHasAFileSave.Invoke();
            return;
        }
        OnNotHasFileSaved.Invoke();
        var button = GetComponent<Button>();
        if (button.Alive()) button.Interactable = false;
    }
}
