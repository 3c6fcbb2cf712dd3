using Greasepaint.Engine.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// Remembers in the save file that its pick-up was taken; on a later load it replays the pick-up's scene effects
/// (its <c>OnPick</c> listeners, not the inventory) and takes the object away again.
/// </summary>
public sealed class SavedPickup : Behaviour
{
    public string guid = Game.Persistence.SaveKeys.NewGuid();

    protected override void OnStart()
    {
        if (GetComponent<PickableObject>() is not { } pick) return;
        if (SavedFlag.Read(guid, Name))
        {
            pick.OnPick.Invoke();
            GameObject.Destroy(GameObject);
            return;
        }
        pick.OnPick2.Add(Taken);
    }

    private void Taken() => SavedFlag.Write(guid);
}
