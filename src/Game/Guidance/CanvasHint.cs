using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Guidance;

/// <summary>
/// The hint panel: one entry per hint of the level. The HUD's hint button switches it on (and its canvas) and
/// pauses the game; close resumes the game and hides the canvas; the map button swaps it for the map view. An
/// unlocked answer marks where its item lies.
/// </summary>
public sealed class CanvasHint : Behaviour
{
    public HintScripableObject? hintScripable;
    public GameObject? container;
    public HintElemental? hintElemental;
    public TextLabel? textHint;
    public Image? imageHint;

    /// <summary>Template of the marker placed at a revealed item; copies are made at the item's position.</summary>
    public GameObject? itemIndicator;

    public Button? close;
    public Button? map;

    /// <summary>The controller the closing panel resumes and the map it opens; set by the builder (a scene that leaves them unset finds the scene's).</summary>
    public GameController? gameController;
    public CanvasMiniMap? miniMap;

    private readonly List<HintElemental> entries = new();

    /// <summary>The entries built from the hint list, in its order.</summary>
    public IReadOnlyList<HintElemental> Entries => entries;

    private Canvas? OwnCanvas => GetComponent<Canvas>();

    protected override void OnStart()
    {
        close?.OnClick.AddListener(OnClose);
        map?.OnClick.AddListener(OnMap);
        Runtime.State<InventoryRunState>().InstantiateItemIndicator = InstantiateItemIndicator;
        InstantiateHintUi();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    protected override void OnDestroy()
    {
        var run = Runtime.State<InventoryRunState>();
        if (run.InstantiateItemIndicator == (Action<Transform>)InstantiateItemIndicator) run.InstantiateItemIndicator = null;
    }

    /// <summary>Builds one entry per hint, in list order, from the entry template.</summary>
    public void InstantiateHintUi()
    {
        if (hintScripable is null || hintElemental is null || container is null) return;
        var hints = hintScripable.Hints;
        for (var i = 0; i < hints.Count; i++)
        {
            var hint = hints[i];
            var entry = GameObject.Instantiate(hintElemental, container.Transform);
            entry.GameObject.SetActive(true);
            entry.SetData(hint.itemIcon, hint.keyContentQ, hint.keyContentA, hint.IDitem, hint.imageContents);
            entries.Add(entry);
        }
    }

    /// <summary>Shows the localised text of the key (under the right-to-left rule) and the picture, when there is one.</summary>
    public void ShowHint(string anwserKey, Texture? sprite)
    {
        if (textHint is not null) LocalizedLabel.Show(textHint, Strings.Get(anwserKey), Strings.CurrentLanguage);
        if (imageHint is null) return;
        if (sprite is not null) imageHint.Picture = sprite;
        imageHint.Enabled = sprite is not null;
    }

    /// <summary>A marker at the item's world position, kept by the item, which removes it when it goes.</summary>
    public void InstantiateItemIndicator(Transform t)
    {
        if (!itemIndicator.Alive()) return;
        var marker = GameObject.Instantiate(itemIndicator);
        marker.Transform.Position = t.Position;
        marker.SetActive(true);
        if (t.GameObject.GetComponent<Item>() is { } item)
        {
            if (item.itemIndicator.Alive()) GameObject.Destroy(item.itemIndicator);
            item.itemIndicator = marker;
        }
    }

    /// <summary>Resumes the game and hides the panel.</summary>
    public void OnClose()
    {
        var controller = gameController.Alive() && gameController.GameObject.ActiveInHierarchy
            ? gameController
            : GameObject.FindObjectOfType<GameController>();
        controller?.ResumeGame();
        if (OwnCanvas is { } canvas) canvas.Enabled = false;
        PanelCursor.Lock();
    }

    /// <summary>Hides the panel and opens the map, which keeps the game paused.</summary>
    public void OnMap()
    {
        if (OwnCanvas is { } canvas) canvas.Enabled = false;
        (miniMap.Alive() ? miniMap : GameObject.FindObjectOfType<CanvasMiniMap>(true))?.OnOpenMap();
    }

    /// <summary>Whether the panel is on screen.</summary>
    public bool IsOpen => IsActiveAndEnabled && OwnCanvas is { Enabled: true };

    /// <summary>While open, the slot actions (the number keys) ask for the entries' answers in order.</summary>
    public void MyUpdate()
    {
        if (!IsOpen) return;
        for (var i = 0; i < entries.Count && i < 9; i++)
            if (PlayerActions.Pressed(PlayerActions.Slots[i]) && entries[i].Alive()) entries[i].OnClick();
    }
}
