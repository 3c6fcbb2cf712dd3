using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

/// <summary>A HUD with its buttons, the player's interaction ray and a game controller.</summary>
public sealed class HudScene
{
    public UIManager Hud { get; private set; } = null!;
    public PlayerInteract Interact { get; private set; } = null!;
    public GameController Controller { get; private set; } = null!;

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
        scene.Hud.nameObjectText = new GameObject("Name", canvas.Transform).AddComponent<TextLabel>();
        scene.Interact = new GameObject("Player").AddComponent<PlayerInteract>();
        return scene;
    }

    private static Button Button(GameObject canvas, string name)
    {
        var go = new GameObject(name, canvas.Transform);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }
}
