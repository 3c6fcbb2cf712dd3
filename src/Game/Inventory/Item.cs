using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Guidance;

namespace Greasepaint.Game.Inventory;

/// <summary>
/// Marks a scene object as the world copy of an inventory item, so a hint reveal can point at it: the hint
/// panel places a reveal marker here and an on-screen waypoint marker on the object, if it has one, comes on.
/// </summary>
public sealed class Item : Behaviour
{
    /// <summary>The item id this object stands for.</summary>
    public int itemID;

    /// <summary>The reveal marker the hint canvas placed for this object, if any.</summary>
    public GameObject? itemIndicator;

    private Action<int>? onReveal;

    /// <summary>
    /// Creates a reveal marker at the given object and stores it in that object's <see cref="itemIndicator"/>;
    /// the hint canvas installs it when it starts. Without a hint canvas a reveal places nothing.
    /// </summary>
    public static Action<Transform>? InstantiateItemIndicator
    {
        get => InventoryRunState.Current.InstantiateItemIndicator;
        set => InventoryRunState.Current.InstantiateItemIndicator = value;
    }

    public int ItemId => itemID;

    public GameObject? ItemIndicator
    {
        get => itemIndicator;
        set => itemIndicator = value;
    }

    protected override void OnStart()
    {
        if (GetComponentInChildren<WaypointMarker>() is { } marker) marker.Enabled = false;
        onReveal = OnReceiveID;
        Runtime.State<GuidanceRunState>().OnClickRevealItem += onReveal;
    }

    /// <summary>The answer to a hint reveal of item <paramref name="iD"/>: mark this object when it is that item.</summary>
    public void OnReceiveID(int iD)
    {
        if (iD != itemID) return;
        Runtime.State<InventoryRunState>().InstantiateItemIndicator?.Invoke(Transform);
        if (GetComponentInChildren<WaypointMarker>() is { } marker) marker.Enabled = true;
    }

    protected override void OnDestroy()
    {
        if (itemIndicator.Alive()) GameObject.Destroy(itemIndicator);
        if (onReveal is not null) Runtime.State<GuidanceRunState>().OnClickRevealItem -= onReveal;
    }
}
