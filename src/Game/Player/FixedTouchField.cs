using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>
/// The look-around area: a drag over it becomes the look input of the frame, in screen pixels. On the desktop
/// the look action adds to it: mouse motion while the cursor is locked, and a gamepad's stick. Nothing turns
/// the view while the game is paused.
/// </summary>
public sealed class FixedTouchField : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    public Vector2 PointerOld;
    public int PointerId;
    public bool Pressed;

    /// <summary>Look speed of a stick pushed all the way, in screen pixels per second.</summary>
    public float stickLookSpeed = 900f;

    protected override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

    protected override void OnDisable()
    {
        // Switched off while hiding: a drag in progress must not keep turning the view.
        Pressed = false;
        TouchDist = Vector2.Zero;
    }

    public void OnPointerDown(PointerEvent eventData)
    {
        Pressed = true;
        PointerId = eventData.PointerId;
        PointerOld = eventData.Position;
    }

    public void OnPointerUp(PointerEvent eventData) => Pressed = false;

    public void MyUpdate()
    {
        // A locked cursor's position follows the mouse too: the drag would count its motion twice.
        if (Pressed && !Input.CursorLocked)
        {
            var touches = TouchPoints.Current;
            var p = PointerId >= 0 && PointerId < touches.Count ? touches[PointerId] : Input.MousePosition;
            TouchDist = p - PointerOld;
            PointerOld = p;
        }
        else
        {
            TouchDist = Vector2.Zero;
            if (Pressed) PointerOld = Input.MousePosition;
        }
        if (GameController.isPaused.Value)
        {
            TouchDist = Vector2.Zero;
            return;
        }
        var actions = PlayerActions.Map;
        if (Input.CursorLocked) TouchDist += actions.ReadMotion(PlayerActions.Look);
        var stick = actions.ReadAxes(PlayerActions.Look);
        // The stick's up is the screen's up, which is a negative screen delta.
        TouchDist += new Vector2(stick.X, -stick.Y) * (stickLookSpeed * Settings.ComfortSettings.PadLook.Value * Time.UnscaledDeltaTime);
    }
}
