using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The in-game screens: the HUD (look area, joystick, use, hide, items and crouch buttons, the target's name),
/// the message line and the inventory panel.
/// </summary>
public static class Scene1Hud
{
    public static readonly Color[] ItemColours =
    [
        new(0.8f, 0.62f, 0.25f), new(0.5f, 0.5f, 0.55f), new(0.55f, 0.35f, 0.2f), new(0.6f, 0.3f, 0.5f),
        new(0.95f, 0.9f, 0.7f), new(0.75f, 0.75f, 0.8f), new(0.2f, 0.2f, 0.2f), new(0.6f, 0.5f, 0.3f),
    ];

    public static void Build()
    {
        BuildHud();
        BuildMessageLine();
        BuildInventoryPanel();
    }

    private static void BuildHud()
    {
        var root = UiKit.Canvas("CanvasInGame", 0);
        root.AddComponent<CanvasInteractUI>();
        root.AddComponent<MainGameCanvasParent>();
        var hud = root.AddComponent<UIManager>();

        // First child, so every control drawn after it gets the pointer before the look area does.
        var touch = UiKit.Fill(root, "TouchField");
        UiKit.Picture(touch.GameObject, Color.Clear);
        touch.GameObject.AddComponent<FixedTouchField>();

        var stickArea = UiKit.Place(root, "Joystick", UiKit.BottomLeft, new Vector2(280, 280), new Vector2(320, 320));
        UiKit.Picture(stickArea.GameObject, new Color(1, 1, 1, 0.06f));
        var stick = stickArea.GameObject.AddComponent<OnScreenJoystick>();
        var handle = UiKit.Place(stickArea.GameObject, "Handle", UiKit.Centre, Vector2.Zero, new Vector2(130, 130));
        UiKit.Picture(handle.GameObject, new Color(1, 1, 1, 0.18f), catchesPointer: false);
        stick.Handle = handle;

        hud.interactButton = WithSound(UiKit.Button(root, "InteractButton", UiKit.BottomRight, new Vector2(-260, 320), new Vector2(230, 230), "Use"));
        hud.hideButton = WithSound(UiKit.Button(root, "HideButton", UiKit.BottomRight, new Vector2(-260, 320), new Vector2(230, 230), "Hide"));
        hud.inventoryButton = WithSound(UiKit.Button(root, "InventoryButton", UiKit.TopRight, new Vector2(-150, -110), new Vector2(220, 120), "Items"));

        var crouch = WithSound(UiKit.Button(root, "CrouchButton", UiKit.BottomRight, new Vector2(-560, 170), new Vector2(170, 170), ""));
        var stance = crouch.GameObject.AddComponent<UpDownButton>();
        stance.spriteUp = Textures.Solid(new Color(0.2f, 0.2f, 0.2f, 0.6f));
        stance.spriteDown = Textures.Solid(new Color(0.45f, 0.3f, 0.1f, 0.7f));
        UiKit.LocalizedLabel(crouch.GameObject, "Label", "Crouch", 30f);

        var name = UiKit.Place(root, "TargetName", UiKit.Centre, new Vector2(0, -110), new Vector2(900, 60));
        hud.nameObjectText = UiKit.PlainLabel(name.GameObject, "Text", 40f);

        var dot = UiKit.Place(root, "Crosshair", UiKit.Centre, Vector2.Zero, new Vector2(8, 8));
        UiKit.Picture(dot.GameObject, new Color(1, 1, 1, 0.6f), catchesPointer: false);
    }

    private static void BuildMessageLine()
    {
        var root = UiKit.Canvas("CanvasMessage", 10);
        var line = root.AddComponent<TextMessageControl>();
        var backdrop = UiKit.Place(root, "Backdrop", UiKit.TopCentre, new Vector2(0, -220), new Vector2(1300, 96));
        line.imageTextItem = UiKit.Picture(backdrop.GameObject, new Color(0, 0, 0, 0.6f), catchesPointer: false);
        line.messageTextItem = UiKit.PlainLabel(backdrop.GameObject, "Message", 44f);
        line.canvasParent = root.GetComponent<Canvas>();
        // Hidden until the first message.
        line.canvasParent!.Enabled = false;
    }

    private static void BuildInventoryPanel()
    {
        var root = UiKit.Canvas("CanvasInventory", 5);
        root.AddComponent<CanvasInventory>();
        root.AddComponent<InventoryManager>();
        var list = root.AddComponent<InventoryUI>();

        var panel = UiKit.Place(root, "Panel", UiKit.Centre, new Vector2(0, 0), new Vector2(1240, 280));
        UiKit.Picture(panel.GameObject, new Color(0.05f, 0.04f, 0.04f, 0.85f));
        var container = UiKit.Fill(panel.GameObject, "Slots");
        container.GameObject.AddComponent<SlotRow>();
        list.container = container.GameObject;

        // The slot template sits under an inactive holder: copies are made active, the template never shows.
        var templates = new GameObject("Templates", root.Transform);
        templates.SetActive(false);
        var slot = UiKit.Place(templates, "Slot", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(180, 180));
        var icon = UiKit.Picture(slot.GameObject, Color.White);
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = icon;
        var element = slot.GameObject.AddComponent<InventoryElement>();
        element.id = -1;
        list.inventoryPrefab = element;

        var icons = new InventoryUIScriptableObject();
        for (var id = 0; id < ItemColours.Length; id++) icons.itemImages.Add(Textures.Solid(ItemColours[id]));
        list.inventoryUIScriptable = icons;
    }

    private static Button WithSound(Button button)
    {
        button.GameObject.AddComponent<ButtonSound>();
        return button;
    }
}
