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
/// The in-game screens: the HUD (look area, joystick, use, hide, items, settings and crouch buttons, the
/// target's name, the stamina bar), the message line, the inventory panel and the pause screen.
/// </summary>
public static class Scene1Hud
{
    private static readonly Color SlotTint = new(0.85f, 0.85f, 0.85f);

    /// <summary>The HUD's parts that the player's and the systems' behaviours are given (<see cref="Scene1Wiring"/>).</summary>
    public sealed record Parts(UIManager Hud, OnScreenJoystick Stick, FixedTouchField Touch, UpDownButton Crouch, InventoryUI Slots, PauseMenu Pause);

    public static Parts Build()
    {
        var (hud, stick, touch, crouch) = BuildHud();
        BuildMessageLine();
        var slots = BuildInventoryPanel(hud.GetComponent<CanvasInteractUI>());
        var pause = PauseScreen.Build();
        hud.pauseMenu = pause;
        hud.inventoryPanel = slots.GetComponent<CanvasInventory>();
        return new Parts(hud, stick, touch, crouch, slots, pause);
    }

    private static (UIManager, OnScreenJoystick, FixedTouchField, UpDownButton) BuildHud()
    {
        var root = UiKit.Canvas("CanvasInGame", 0);
        root.AddComponent<Game.Settings.CanvasTextSize>();
        root.AddComponent<CanvasInteractUI>();
        root.AddComponent<MainGameCanvasParent>();
        var hud = root.AddComponent<UIManager>();

        // First child, so every control drawn after it gets the pointer before the look area does.
        var touch = UiKit.Fill(root, "TouchField");
        UiKit.Picture(touch.GameObject, Color.Clear);
        var touchField = touch.GameObject.AddComponent<FixedTouchField>();

        // The on-screen controls, shown only while the pointer or a finger can use them (not while the keyboard
        // and the locked mouse play, where they would only cover the view).
        var controls = UiKit.Fill(root, "TouchControls").GameObject;
        root.AddComponent<TouchControlsReveal>().controls = controls.AddComponent<CanvasGroup>();

        var stickArea = UiKit.Place(controls, "Joystick", UiKit.BottomLeft, new Vector2(280, 280), new Vector2(320, 320));
        UiKit.Picture(stickArea.GameObject, new Color(0.9f, 0.86f, 0.8f, 0.5f)).Picture = HudPictures.StickBase;
        var stick = stickArea.GameObject.AddComponent<OnScreenJoystick>();
        var handle = UiKit.Place(stickArea.GameObject, "Handle", UiKit.Centre, Vector2.Zero, new Vector2(140, 140));
        UiKit.Picture(handle.GameObject, new Color(0.92f, 0.88f, 0.82f, 0.55f), catchesPointer: false).Picture = HudPictures.StickKnob;
        stick.Handle = handle;

        hud.interactButton = WithSound(UiKit.Button(controls, "InteractButton", UiKit.BottomRight, new Vector2(-260, 320), new Vector2(230, 230), "Use"));
        KeyHint(hud.interactButton, PlayerActions.Interact);
        // The hide button's caption is the HUD's to set: it reads "Leave" while the player is hidden.
        hud.hideButton = WithSound(UiKit.Button(controls, "HideButton", UiKit.BottomRight, new Vector2(-260, 320), new Vector2(230, 230), ""));
        hud.hideButtonText = UiKit.PlainLabel(hud.hideButton.GameObject, "Label", 34f);
        KeyHint(hud.hideButton, PlayerActions.Hide);
        hud.inventoryButton = WithSound(UiKit.Button(controls, "InventoryButton", UiKit.TopRight, new Vector2(-150, -110), new Vector2(220, 120), "Items"));
        KeyHint(hud.inventoryButton, PlayerActions.Inventory);
        hud.settingButton = WithSound(UiKit.Button(controls, "SettingButton", UiKit.TopRight, new Vector2(-390, -110), new Vector2(220, 120), "Settings"));

        // Left of the use button, low: the column above the use button holds the hint, map and journal buttons.
        var crouch = WithSound(UiKit.Button(controls, "CrouchButton", UiKit.BottomRight, new Vector2(-500, 260), new Vector2(150, 150), ""));
        crouch.GetComponent<Image>()!.Picture = HudPictures.Standing;
        var stance = crouch.GameObject.AddComponent<UpDownButton>();
        stance.spriteUp = HudPictures.Standing;
        stance.spriteDown = HudPictures.Crouching;
        KeyHint(crouch, PlayerActions.Crouch);
        var crouchCaption = UiKit.Place(crouch.GameObject, "Caption", UiKit.BottomCentre, new Vector2(0, -26), new Vector2(220, 44));
        UiKit.LocalizedLabel(crouchCaption.GameObject, "Label", "Crouch", 28f);

        var name = UiKit.Place(root, "TargetName", UiKit.Centre, new Vector2(0, -80), new Vector2(900, 60));
        hud.nameObjectText = UiKit.PlainLabel(name.GameObject, "Text", 40f);

        var dot = UiKit.Place(root, "Crosshair", UiKit.Centre, Vector2.Zero, new Vector2(10, 10));
        UiKit.Picture(dot.GameObject, Color.White, catchesPointer: false).Picture = HudPictures.Dot;
        dot.GameObject.AddComponent<AimDot>();
        StaminaGauge.Build(root);
        return (hud, stick, touchField, stance);
    }

    /// <summary>The key (or gamepad button) of a button's action, small in its upper-left corner.</summary>
    private static void KeyHint(Button button, string action)
    {
        var corner = UiKit.Place(button.GameObject, "Key", new Vector2(0, 1), new Vector2(34, -26), new Vector2(60, 36));
        var label = UiKit.PlainLabel(corner.GameObject, "Text", 22f);
        label.GameObject.AddComponent<Game.Settings.ActionPrompt>().action = action;
        label.Color = UiKit.TextTint.WithAlpha(0.55f);
    }

    private static void BuildMessageLine()
    {
        var root = UiKit.Canvas("CanvasMessage", 10);
        root.AddComponent<Game.Settings.CanvasTextSize>();
        var line = root.AddComponent<TextMessageControl>();
        // Below the top band (the hearts and the guide box on the left, the hint and map buttons on the right) and
        // narrow enough to pass between them at any window shape down to 4:3.
        var backdrop = UiKit.Place(root, "Backdrop", UiKit.TopCentre, new Vector2(0, -340), new Vector2(1000, 96));
        line.imageTextItem = UiKit.Picture(backdrop.GameObject, Color.White, catchesPointer: false);
        line.imageTextItem.Picture = HudPictures.Strip;
        line.messageTextItem = UiKit.PlainLabel(backdrop.GameObject, "Message", 44f);
        line.canvasParent = root.GetComponent<Canvas>();
        // Hidden until the first message.
        line.canvasParent!.Enabled = false;
    }

    private static InventoryUI BuildInventoryPanel(CanvasInteractUI? interactControls)
    {
        var root = UiKit.Canvas("CanvasInventory", 5);
        var inventoryPanel = root.AddComponent<CanvasInventory>();
        root.AddComponent<InventoryManager>();
        var list = root.AddComponent<InventoryUI>();

        var panel = UiKit.Place(root, "Panel", UiKit.Centre, new Vector2(0, 0), new Vector2(1240, 270));
        UiKit.Picture(panel.GameObject, Color.White).Picture = HudPictures.Window;
        var title = UiKit.Place(panel.GameObject, "Title", new Vector2(0, 1), new Vector2(150, -34), new Vector2(240, 50));
        var caption = UiKit.LocalizedLabel(title.GameObject, "Label", "Items", 34f, TextAlignment.MiddleLeft);
        caption.Color = HudPictures.PanelEdge.WithAlpha(1f);
        var container = UiKit.Place(panel.GameObject, "Slots", UiKit.Centre, new Vector2(0, -24), new Vector2(1200, 170));
        var row = container.GameObject.AddComponent<SlotRow>();
        row.slotWidth = 132;
        row.spacing = 16;
        list.container = container.GameObject;

        // The slot template sits under an inactive holder: copies are made active, the template never shows.
        var templates = new GameObject("Templates", root.Transform);
        templates.SetActive(false);
        var slot = UiKit.Place(templates, "Slot", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(132, 132));
        var frame = UiKit.Picture(slot.GameObject, SlotTint);
        frame.Picture = HudPictures.Slot;
        var button = slot.GameObject.AddComponent<Button>();
        UiKit.Tint(button);
        button.TargetGraphic = frame;
        var iconArea = UiKit.Place(slot.GameObject, "Icon", UiKit.Centre, Vector2.Zero, new Vector2(112, 112));
        var icon = UiKit.Picture(iconArea.GameObject, Color.White, catchesPointer: false);
        var element = slot.GameObject.AddComponent<InventoryElement>();
        element.imageComponent = icon;
        element.id = -1;
        element.interactControls = interactControls;
        element.panel = inventoryPanel;
        var mark = slot.GameObject.AddComponent<SlotHighlight>();
        mark.frame = frame;
        mark.normal = SlotTint;
        list.inventoryPrefab = element;

        var icons = new InventoryUIScriptableObject();
        icons.itemImages.AddRange(HudPictures.ItemIconList);
        list.inventoryUIScriptable = icons;
        return list;
    }

    private static Button WithSound(Button button)
    {
        button.GameObject.AddComponent<ButtonSound>();
        return button;
    }
}
