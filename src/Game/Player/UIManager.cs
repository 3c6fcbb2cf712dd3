using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.World;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Player;

/// <summary>
/// The in-game HUD: the target's name, the interact button, and the buttons that swap when the player stands
/// at a hiding place (only the hide button is offered there).
/// </summary>
public sealed class UIManager : Behaviour
{
    public Button? interactButton;
    public Button? hideButton;
    public TextLabel? nameObjectText;
    public Button? inventoryButton;
    public Button? settingButton;
    public PlayerInteract? playerInteract;
    public GameController? gameController;

    /// <summary>A full-screen cover, opaque black from the HUD's creation until the content fades it.</summary>
    public Image? transition;

    // The last name shown and what was drawn for it, so an unchanged name costs nothing each frame.
    private string? lastName;
    private string? lastLanguage;

    protected override void OnCreate()
    {
        if (transition is not null) transition.Color = Color.Black;
        gameController = GameObject.FindObjectOfType<GameController>();
        playerInteract = GameObject.FindObjectOfType<PlayerInteract>();
    }

    protected override void OnStart()
    {
        var hideable = HidingObject.hideable;
        hideable.Subscribe(this, ShowWhenHideable);
        hideable.Subscribe(this, HideSettingWhenHideable);
        hideable.Subscribe(this, HideWhenHideable);
        interactButton?.OnClick.AddListener(OnInteract);
        hideButton?.OnClick.AddListener(OnClickHideBUtton);
        inventoryButton?.OnClick.AddListener(OnClickInventoryButton);
        settingButton?.OnClick.AddListener(OnClickSettingBUtton);
    }

    /// <summary>The settings button: memory no longer used is reclaimed while the game pauses for the panel.</summary>
    public void OnClickSettingBUtton()
    {
        GC.Collect();
        gameController?.PauseGame();
    }

    /// <summary>Uses the current target, when there is one that can be used.</summary>
    public void OnInteract()
    {
        var target = playerInteract?.interactObject.Value;
        if (target.Alive() && target.GetComponent<IInteractable>() is { } interactable) interactable.Interact();
    }

    public void OnClickHideBUtton() => gameController?.SwichState();

    /// <summary>Opens the inventory panel, or closes it when it is open.</summary>
    public void OnClickInventoryButton()
    {
        if (GameObject.FindObjectOfType<CanvasInventory>() is { } panel && panel.GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = !canvas.Enabled;
    }

    public void SetActiveButton(Button? b, bool x)
    {
        if (b.Alive()) b.GameObject.SetActive(x);
    }

    public void SetActiveInteractButton(bool x) => SetActiveButton(interactButton, x);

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

    private void ShowWhenHideable(bool hideable) => SetActiveButton(hideButton, hideable);

    private void HideWhenHideable(bool hideable) => SetActiveButton(inventoryButton, !hideable);

    private void HideSettingWhenHideable(bool hideable) => SetActiveButton(settingButton, !hideable);
}
