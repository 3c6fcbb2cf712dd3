using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Guidance;

namespace Greasepaint.Game.Player;

/// <summary>The HUD's hint and map buttons and their desktop keys.</summary>
public sealed partial class UIManager
{
    /// <summary>The hint panel and the map the HUD's buttons open; set by the builder (a scene that leaves them unset finds the scene's).</summary>
    public CanvasHint? hintPanel;
    public CanvasMiniMap? mapPanel;

    private CanvasHint? HintPanel => hintPanel.Alive() ? hintPanel : GameObject.FindObjectOfType<CanvasHint>(true);

    private CanvasMiniMap? MapPanel => mapPanel.Alive() ? mapPanel : GameObject.FindObjectOfType<CanvasMiniMap>(true);

    private void StartGuidanceButtons()
    {
        hintButton?.OnClick.AddListener(OnGetHint);
        mapButton?.OnClick.AddListener(OnOpenMap);
    }

    /// <summary>Switches the hint panel on and pauses the game (the content shows the panel's canvas from the same button).</summary>
    public void OnGetHint()
    {
        if (HintPanel is { } hints)
        {
            hints.Enabled = true;
            PanelCursor.Free();
        }
        gameController?.PauseGame();
    }

    public void OnOpenMap() => MapPanel?.OnOpenMap();

    /// <summary>The desktop's hint key: the hint button, or the panel's close while the panel is open.</summary>
    public void OnHintShortcut()
    {
        if (HintPanel is { IsOpen: true } open) open.OnClose();
        else PressIfShown(hintButton);
    }

    /// <summary>The desktop's map key: the map button, or the map's close while the map is open.</summary>
    public void OnMapShortcut()
    {
        if (MapPanel is { IsOpen: true } open) open.OnCloseMap();
        else PressIfShown(mapButton);
    }

    private static void PressIfShown(Button? button)
    {
        if (button.Alive() && button.GameObject.ActiveInHierarchy && button.Interactable) button.OnClick.Invoke();
    }
}
