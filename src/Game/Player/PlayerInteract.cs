using Greasepaint.Engine.Core;
using Greasepaint.Engine.Localization;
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

    // The last target's name and what it was looked up with: a key missing from the table would otherwise be
    // logged, and its log entry built, every frame the player looks at the object.
    private LocalizationObject? namedTarget;
    private string? namedKey;
    private string? namedLanguage;
    private LocalizationTable? namedTable;
    private string namedText = "";

    // Set by the level's builder; a scene built without setting it finds the HUD in the scene.
    protected override void OnCreate() => UIManager ??= GameObject.FindObjectOfType<UIManager>();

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
            UIManager?.ShowTextName(NameOf(named));
            UIManager?.SetActiveInteractButton(true);
            return;
        }
        interactObject.Value = null;
        UIManager?.SetActiveInteractButton(false);
        UIManager?.ShowTextName("");
    }

    /// <summary>The localised name of the target, looked up again only when the target, its key or the table changes.</summary>
    private string NameOf(LocalizationObject named)
    {
        var language = Strings.CurrentLanguage;
        var table = Strings.Table;
        if (ReferenceEquals(named, namedTarget) && ReferenceEquals(named.localizationKey, namedKey)
            && ReferenceEquals(language, namedLanguage) && ReferenceEquals(table, namedTable))
            return namedText;
        namedTarget = named;
        namedKey = named.localizationKey;
        namedLanguage = language;
        namedTable = table;
        namedText = Strings.Get(named.localizationKey);
        return namedText;
    }
}
