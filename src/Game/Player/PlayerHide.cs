/*
 * Follows the shared player state: Hiding disables the camera and light components and any other
 * state enables them again, while the occupied HidingObject answers the same state by turning on
 * its own camera.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>While hiding, the player's own camera and flashlight go dark.</summary>
public sealed class PlayerHide : Behaviour
{
    public Camera? mainCamera;
    public Light? flashLight;

    /// <summary>Found for the content's sake; hiding itself does not use it.</summary>
    public FirstPersonController? personController;

    protected override void OnStart()
    {
        // References already set are kept and only null ones are looked up, before subscribing, so
        // the handler finds them filled.
        mainCamera ??= GetComponentInChildren<Camera>();
        flashLight ??= GetComponentInChildren<Light>();
        personController ??= GetComponent<FirstPersonController>();
        Subscribe();
    }

    public void Subscribe() => GameController.playerState.Subscribe(this, OnPlayerState);

    public void Hide() => Switch(false);

    public void Normal() => Switch(true);

    private void Switch(bool on)
    {
        // Each is checked separately, so a missing camera does not keep the light from switching.
        if (mainCamera.Alive()) mainCamera.Enabled = on;
        if (flashLight.Alive()) flashLight.Enabled = on;
    }

    private void OnPlayerState(PlayerState state)
    {
        if (state == PlayerState.Hiding) Hide();
        else Normal();
    }
}
