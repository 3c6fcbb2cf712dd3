using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Services;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Building;

/// <summary>Things the player picks up into the inventory.</summary>
public static class Pickups
{
    /// <summary>A pick-up with a generous collider (small things are hard to aim at) that reports itself to analytics.</summary>
    public static PickableObject Make(GameObject target, int id, string nameKey, string message, Vector3 colliderSize, bool asKey = false)
    {
        target.AddComponent<BoxCollider>().Size = colliderSize;
        PickableObject pick = asKey ? target.AddComponent<Key>() : target.AddComponent<PickableObject>();
        Targetable.Named(pick, nameKey);
        pick.ID = id;
        pick.textMessage = message;
        target.AddComponent<AnalyticEventItem>();
        target.AddComponent<Item>().itemID = id;
        return pick;
    }
}
