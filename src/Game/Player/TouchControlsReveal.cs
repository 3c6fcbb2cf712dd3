using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>
/// Shows the on-screen controls (joystick and buttons) only while they can be used: while the pointer is free
/// (after the free-pointer action, or wherever the cursor is not locked for looking) or a finger is on the
/// screen. While the keyboard and the locked mouse or a gamepad play, and while paused, they are hidden and let the pointer
/// through, so they do not cover the view.
/// </summary>
public sealed class TouchControlsReveal : Behaviour
{
    /// <summary>The group over the on-screen controls.</summary>
    public CanvasGroup? controls;

    private bool? shown;

    protected override void OnStart()
    {
        Apply();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate() => Apply();

    /// <summary>Whether the controls are showing now.</summary>
    public bool Shown => shown == true;

    private void Apply()
    {
        // A gamepad in play keeps them hidden as the locked mouse does; a finger always brings them back.
        var device = Input.LastDevice;
        var want = (TouchPoints.Current.Count > 0 || device == InputDevice.Touch || (!Input.CursorLocked && device != InputDevice.Gamepad))
                   && !GameController.isPaused.Value;
        if (want == shown || !controls.Alive()) return;
        shown = want;
        controls.Alpha = want ? 1f : 0f;
        controls.Interactable = want;
        controls.BlocksPointer = want;
    }
}
