using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Guidance;

namespace Greasepaint.Game.Player;

/// <summary>The HUD's hint and map buttons and their desktop keys.</summary>
public sealed partial class UIManager
{
    private void StartGuidanceButtons()
    {
        hintButton?.OnClick.AddListener(OnGetHint);
        mapButton?.OnClick.AddListener(OnOpenMap);
    }

    /// <summary>Switches the hint panel on and pauses the game (the content shows the panel's canvas from the same button).</summary>
    public void OnGetHint()
    {
        if (GameObject.FindObjectOfType<CanvasHint>(true) is { } hints)
        {
            hints.Enabled = true;
            PanelCursor.Free();
        }
        gameController?.PauseGame();
    }

    public void OnOpenMap() => GameObject.FindObjectOfType<CanvasMiniMap>(true)?.OnOpenMap();

    /// <summary>The desktop's hint key: the hint button, or the panel's close while the panel is open.</summary>
    public void OnHintShortcut()
    {
        if (GameObject.FindObjectOfType<CanvasHint>(true) is { IsOpen: true } open) open.OnClose();
        else PressIfShown(hintButton);
    }

    /// <summary>The desktop's map key: the map button, or the map's close while the map is open.</summary>
    public void OnMapShortcut()
    {
        if (GameObject.FindObjectOfType<CanvasMiniMap>(true) is { IsOpen: true } open) open.OnCloseMap();
        else PressIfShown(mapButton);
    }

    private static void PressIfShown(Button? button)
    {
        if (button.Alive() && button.GameObject.ActiveInHierarchy && button.Interactable) button.OnClick.Invoke();
    }
}
