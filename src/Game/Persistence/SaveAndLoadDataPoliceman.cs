namespace Greasepaint.Game.Persistence;

/// <summary>A used-state saver whose restore is only the content's listeners.</summary>
public sealed class SaveAndLoadDataPoliceman : InteractableObjectSaveAndLoadData
{
    public override void LoadData()
    {
        if (RecordedUse()) onLoadData.Invoke();
    }
}
