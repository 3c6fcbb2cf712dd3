using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Values;
using Strings = Greasepaint.Engine.Localization.Localization;
using PhysicsQueries = Greasepaint.Engine.Physics.Physics;

namespace Greasepaint.Game.Player;

/// <summary>The player's view ray: every frame the named object under it becomes the interaction target.</summary>
public sealed class PlayerInteract : Behaviour
{
    public RaycastHit hitInfo;
    public Camera? cam;

    /// <summary>Length of the view ray, in scene units.</summary>
    public float lengthRaycastCamera = 1f;

    /// <summary>Layers the ray can hit.</summary>
    public int layerMask = LayerMask.Nothing;

    /// <summary>The object under the view ray, or null.</summary>
    public ObservableValue<GameObject?> interactObject = new(null);

    public UIManager? UIManager;

    protected override void OnCreate() => UIManager = GameObject.FindObjectOfType<UIManager>();

    protected override void OnStart()
    {
        cam = GetComponentInChildren<Camera>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        var view = cam.Alive() ? cam.Transform : Transform;
        if (PhysicsQueries.Raycast(view.Position, view.Forward, out hitInfo, lengthRaycastCamera, layerMask)
            && hitInfo.GameObject.GetComponent<LocalizationObject>() is { } named)
        {
            interactObject.Value = hitInfo.GameObject;
            UIManager?.ShowTextName(Strings.Get(named.localizationKey));
            UIManager?.SetActiveInteractButton(true);
            return;
        }
        interactObject.Value = null;
        UIManager?.SetActiveInteractButton(false);
        UIManager?.ShowTextName("");
    }
}
