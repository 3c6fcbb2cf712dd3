using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.World;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Player;

/// <summary>
/// The in-game HUD: the target's name, the interact button, and the buttons that swap when the player stands
/// at a hiding place (only the hide button is offered there). The hide button's caption says what it does:
/// hide, or leave the hiding place. The settings button pauses and opens the settings.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public Button? interactButton;
    public Button? hideButton;
    public TextLabel? nameObjectText;
    public Button? settingButton;
    public Button? inventoryButton;
    public Button? mapButton;
    public Button? hintButton;
    public Button? shootButton;
    public PlayerInteract? playerInteract;
    public GameController? gameController;

    /// <summary>The pause screen and the inventory panel its buttons open; set by the builder (a scene that leaves them unset finds the scene's).</summary>
    public PauseMenu? pauseMenu;
    public CanvasInventory? inventoryPanel;

    public Image? shootImage;
    public TextLabel? shootText;
    public SimpleShoot? simpleShoot;

    /// <summary>A full-screen cover, opaque black from the HUD's creation until the content fades it.</summary>
    public Image? transition;

    /// <summary>The hide button's caption, and the texts it shows outside and inside a hiding place.</summary>
    public TextLabel? hideButtonText;
    public string hideTextKey = "Hide";
    public string leaveTextKey = "Leave";

    // The last name shown and what was drawn for it, so an unchanged name costs nothing each frame.
    private string? lastName;
    private string? lastLanguage;
    private Action? refreshHideCaption;
    private bool gunHeld;

    protected override void OnCreate()
    {
        if (transition is not null) transition.Color = Color.Black;
        // Set by the level's builder; a scene built without setting them finds them in the scene.
        gameController ??= GameObject.FindObjectOfType<GameController>();
        playerInteract ??= GameObject.FindObjectOfType<PlayerInteract>();
    }

    protected override void OnStart()
    {
        // One handler per swapped button, in the HUD's order; each ends with the HUD.
        var hideable = HidingObject.hideable;
        hideable.Subscribe(this, v => SetActiveButton(hideButton, v));
        hideable.Subscribe(this, v => SetActiveButton(settingButton, !v));
        hideable.Subscribe(this, v => SetActiveButton(inventoryButton, !v));
        hideable.Subscribe(this, v => SetActiveButton(mapButton, !v));
        hideable.Subscribe(this, v => SetActiveButton(hintButton, !v));
        // The shoot control is only ever offered while the gun is held.
        hideable.Subscribe(this, v => SetActiveButton(shootButton, !v && gunHeld));
        GameController.playerState.Subscribe(this, _ => ShowHideCaption());
        refreshHideCaption = ShowHideCaption;
        Strings.LanguageChanged += refreshHideCaption;
        interactButton?.OnClick.AddListener(OnInteract);
        hideButton?.OnClick.AddListener(OnClickHideBUtton);
        settingButton?.OnClick.AddListener(OnClickSettingBUtton);
        inventoryButton?.OnClick.AddListener(OnClickInventoryButton);
        shootButton?.OnClick.AddListener(OnShoot);
        StartGuidanceButtons();
    }

    protected override void OnDestroy()
    {
        if (refreshHideCaption is not null) Strings.LanguageChanged -= refreshHideCaption;
        refreshHideCaption = null;
    }

    /// <summary>Uses the current target, when there is one that can be used.</summary>
    public void OnInteract()
    {
        var target = playerInteract?.interactObject.Value;
        if (!target.Alive() || target.GetComponent<IInteractable>() is not { } interactable) return;
        // Whatever one use changes in the saved game (an item leaving the inventory, the use of its target) is
        // written in one go, so no stop of the game can keep half of it.
        using var together = Stores.Save.Together();
        interactable.Interact();
    }

    public void OnClickHideBUtton() => gameController?.SwichState();

    /// <summary>
    /// Frees memory no longer in use (a quiet moment for it), pauses, and opens the settings panel; until the
    /// scene has one, the pause screen.
    /// </summary>
    public void OnClickSettingBUtton()
    {
        GC.Collect();
        if (gameController.Alive()) gameController.PauseGame();
        else GameController.SetPaused(true);
        if (SettingsPanels.Current is { } settings) settings.OpenSettings();
        else if ((pauseMenu.Alive() ? pauseMenu : GameObject.FindObjectOfType<PauseMenu>(true)) is { } pause) pause.Open();
    }

    /// <summary>Opens the inventory panel, or closes it when it is open.</summary>
    public void OnClickInventoryButton()
    {
        var panel = inventoryPanel.Alive() && inventoryPanel.GameObject.ActiveInHierarchy ? inventoryPanel : GameObject.FindObjectOfType<CanvasInventory>();
        if (panel is not null && panel.GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = !canvas.Enabled;
    }

    public void SetActiveButton(Button? b, bool x)
    {
        if (b.Alive()) b.GameObject.SetActive(x);
    }

    public void SetActiveInteractButton(bool x) => SetActiveButton(interactButton, x);

    /// <summary>Fires the held gun.</summary>
    public void OnShoot()
    {
        if (simpleShoot.Alive()) simpleShoot.Fire();
    }

    /// <summary>Shows or hides the shoot control: the button with its picture and text.</summary>
    public void SetActiveShootButton(bool x)
    {
        gunHeld = x;
        SetActiveButton(shootButton, x);
        if (shootImage.Alive()) shootImage.Enabled = x;
        if (shootText.Alive()) shootText.Enabled = x;
    }

    /// <summary>Shows the target's (already localised) name under the right-to-left rule.</summary>
    public void ShowTextName(string name)
    {
        if (nameObjectText is null) return;
        var language = Strings.CurrentLanguage;
        if (ReferenceEquals(name, lastName) && ReferenceEquals(language, lastLanguage)) return;
        lastName = name;
        lastLanguage = language;
        LocalizedLabel.Show(nameObjectText, name, language);
    }

    /// <summary>"Hide" outside a hiding place, "Leave" while hidden.</summary>
    private void ShowHideCaption()
    {
        if (!hideButtonText.Alive()) return;
        var key = GameController.playerState.Value == PlayerState.Hiding ? leaveTextKey : hideTextKey;
        LocalizedLabel.Show(hideButtonText, Strings.Get(key), Strings.CurrentLanguage);
    }
}
