using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Values;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Remembers that the object beside it was used, at once and again on a pause or quit, and replays the use a
/// second after the scene starts (after the objects the use's listeners touch have started), as a quiet
/// <see cref="SaveReplay"/>.
/// </summary>
public class InteractableObjectSaveAndLoadData : Behaviour
{
    public const float RestoreDelaySeconds = 1f;

    public InteractableObject? _interactableObject;
    public SceneEvent onLoadData = new();
    public string guid = SaveKeys.NewGuid();
    public bool isUsed;

    protected override void OnCreate()
    {
        _interactableObject = GetComponent<InteractableObject>();
        _interactableObject?.IsUsed.Subscribe(this, OnUsedChanged);
    }

    protected override void OnStart() => Invoke(LoadData, RestoreDelaySeconds);

    /// <summary>Restores a recorded use: the content's listeners, then the use's own effects.</summary>
    public virtual void LoadData()
    {
        if (!RecordedUse()) return;
        SaveReplay.Begin(Runtime);
        try
        {
            onLoadData.Invoke();
            if (_interactableObject.Alive() && !_interactableObject.IsUsed.Value) _interactableObject._Use();
        }
        finally
        {
            SaveReplay.End(Runtime);
        }
    }

    protected bool RecordedUse()
    {
        var save = Stores.Save;
        return save.FileExists() && save.KeyExists(guid) && save.TryLoad<bool>(guid, out var used) && used;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && isUsed) Stores.Save.Save(guid, true);
    }

    protected override void OnApplicationQuit()
    {
        if (isUsed) Stores.Save.Save(guid, true);
    }

    private void OnUsedChanged(bool used)
    {
        if (!used) return;
        isUsed = true;
        Stores.Save.Save(guid, true);
    }
}
