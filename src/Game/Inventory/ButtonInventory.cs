using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Inventory;

/// <summary>A button object that starts hidden.</summary>
public sealed class ButtonInventory : Behaviour
{
    protected override void OnCreate() => RegisterEvent();

    /// <summary>Hides its own object.</summary>
    public void RegisterEvent() => GameObject.SetActive(false);
}
