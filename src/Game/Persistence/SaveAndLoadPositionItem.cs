using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Remembers that an item left its place (true: picked up; false: a random placement discarded it). At the
/// next scene start a recorded item replays its pick-up's scene effects and leaves the scene.
/// </summary>
public sealed class SaveAndLoadPositionItem : Behaviour
{
    public string guid = SaveKeys.NewGuid();

    protected override void OnStart()
    {
        var pick = GetComponent<PickableObject>();
        pick?.OnPick2.Add(OnPicked);
        var save = Stores.Save;
        if (!save.FileExists() || !save.KeyExists(guid)) return;
        if (save.TryLoad<bool>(guid, out var picked) && picked)
        {
            SaveReplay.Begin(Runtime);
            try
            {
                pick?.OnPick.Invoke();
            }
            finally
            {
                SaveReplay.End(Runtime);
            }
        }
        GameObject.Destroy(GameObject);
    }

    public void SaveFile(bool x) => Stores.Save.Save(guid, x);

    public void OnPicked() => SaveFile(true);
}
