using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Guidance;

/// <summary>
/// The map view: an overhead camera's picture of the floor, shown while the game is paused. The camera draws
/// nothing while the map is closed.
/// </summary>
public sealed class CanvasMiniMap : Behaviour
{
    public Camera? mapCamera;

    /// <summary>The map's close control in the scene, bound to close the map when the map starts.</summary>
    public Button? close;

    /// <summary>The controller the open map pauses; set by the builder (a scene that leaves it unset finds the scene's).</summary>
    public GameController? gameController;

    private GameController? Controller => gameController.Alive() && gameController.GameObject.ActiveInHierarchy
        ? gameController
        : GameObject.FindObjectOfType<GameController>();

    public bool IsOpen => GetComponent<Canvas>() is { Enabled: true };

    protected override void OnStart() => close?.OnClick.AddListener(OnCloseMap);

    public void OnOpenMap()
    {
        if (mapCamera.Alive()) mapCamera.Enabled = true;
        if (GetComponent<Canvas>() is { } canvas) canvas.Enabled = true;
        Controller?.PauseGame();
        PanelCursor.Free();
    }

    public void OnCloseMap()
    {
        if (mapCamera.Alive()) mapCamera.Enabled = false;
        if (GetComponent<Canvas>() is { } canvas) canvas.Enabled = false;
        Controller?.ResumeGame();
        PanelCursor.Lock();
    }
}
