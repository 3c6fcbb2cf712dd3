using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.World.Power;

/// <summary>The fuses the player carries: not inventory items, only a count.</summary>
public sealed class InventoryController_Fuse : Behaviour
{

    public int inventoryFuses;

    /// <summary>Fuses taken from the world so far this game (the fuse box saves it, so taken fuses stay gone).</summary>
    public int fusesTaken;

    /// <summary>Runs after every change of the count.</summary>
    public SceneEvent OnChanged = new();

    /// <summary>One more fuse carried: a pick-up.</summary>
    public void UpdateFuseUI()
    {
        inventoryFuses++;
        fusesTaken++;
        OnChanged.Invoke();
    }

    /// <summary>One fuse fewer: it went into the box.</summary>
    public void MinusFuseUI()
    {
        inventoryFuses--;
        OnChanged.Invoke();
    }
}
