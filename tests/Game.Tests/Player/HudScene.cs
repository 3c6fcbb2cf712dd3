/*
 * Builds the HUD that the player tests share, for use inside a scene load callback. Build creates
 * the objects, wires the UIManager's fields by hand and returns one HudScene whose properties lead
 * to the parts. Tests then add what else they need, such as a camera or a collider, to the Player
 * object that carries PlayerInteract.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

/// <summary>A HUD with its buttons, the player's interaction ray and a game controller.</summary>
public sealed class HudScene
{
    /// <summary>
    /// The properties are null until Build has assigned them, so an instance is only usable when it
    /// comes from Build.
    /// </summary>
    public UIManager Hud { get; private set; } = null!;
    public PlayerInteract Interact { get; private set; } = null!;
    public GameController Controller { get; private set; } = null!;
    public Canvas InventoryCanvas { get; private set; } = null!;

    /// <summary>The buttons that a hiding place swaps away, in the HUD's order.</summary>
    public Button[] SwappedAway => [Hud.settingButton!, Hud.inventoryButton!, Hud.mapButton!, Hud.hintButton!, Hud.shootButton!];

    public static HudScene Build()
    {
        var scene = new HudScene();
        scene.Controller = new GameObject("GameController").AddComponent<GameController>();
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        scene.Hud = canvas.AddComponent<UIManager>();
        scene.Hud.interactButton = Button(canvas, "Interact");
        scene.Hud.hideButton = Button(canvas, "Hide");
        scene.Hud.inventoryButton = Button(canvas, "Inventory");
        scene.Hud.settingButton = Button(canvas, "Setting");
        scene.Hud.mapButton = Button(canvas, "Map");
        scene.Hud.hintButton = Button(canvas, "Hint");
        scene.Hud.shootButton = Button(canvas, "Shoot");
        // The label is a child of the hide button, so it is active in the scene only while the
        // button is.
        scene.Hud.hideButtonText = new GameObject("HideLabel", scene.Hud.hideButton.Transform).AddComponent<TextLabel>();
        var inventory = new GameObject("Inventory panel");
        scene.InventoryCanvas = inventory.AddComponent<Canvas>();
        // The panel starts closed, so the first inventory toggle opens it and the second closes
        // it.
        scene.InventoryCanvas.Enabled = false;
        inventory.AddComponent<Greasepaint.Game.Inventory.CanvasInventory>();
        scene.Hud.nameObjectText = new GameObject("Name", canvas.Transform).AddComponent<TextLabel>();
        // This is the one Player object; tests reach it through Interact.GameObject and extend it
        // rather than making another.
        scene.Interact = new GameObject("Player").AddComponent<PlayerInteract>();
        return scene;
    }

    /// <summary>
    /// Parents the button to the canvas object and gives it an Image before the Button component.
    /// </summary>
    private static Button Button(GameObject canvas, string name)
    {
        var go = new GameObject(name, canvas.Transform);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }
}
