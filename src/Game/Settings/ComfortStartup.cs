using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Settings;

/// <summary>
/// Puts the player's comforts into effect in a scene: the stored settings are read as the scene is made (the
/// renderer's and the sound manager's switches with them), and the player's view follows the vertical look's
/// direction and the field of view from the start and on every change.
/// </summary>
public sealed class ComfortStartup : Behaviour
{
    /// <summary>The look the comfort settings turn; set by the builder (a scene that leaves it unset finds the scene's walker).</summary>
    public FirstPersonController? look;
    private Camera? eye;

    protected override void OnCreate() => ComfortSettings.EnsureLoaded();

    protected override void OnStart()
    {
        look ??= GameObject.FindObjectOfType<FirstPersonController>(true);
        eye = look?.CameraTransform?.GameObject.GetComponent<Camera>();
        ComfortSettings.InvertLook.Subscribe(this, on =>
        {
            if (look.Alive()) look.InvertVerticalLook = on;
        });
        ComfortSettings.FieldOfView.Subscribe(this, degrees =>
        {
            if (eye.Alive()) eye.FieldOfView = degrees;
        });
    }
}
