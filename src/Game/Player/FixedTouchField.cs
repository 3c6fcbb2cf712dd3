using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Player;

/// <summary>
/// The look-around area: a drag over it becomes the look input of the frame, in screen pixels. With the
/// cursor locked on the desktop, mouse motion adds to it.
/// </summary>
public sealed class FixedTouchField : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    public Vector2 PointerOld;
    public int PointerId;
    public bool Pressed;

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
        if (Pressed)
        {
            var touches = TouchPoints.Current;
            var p = PointerId >= 0 && PointerId < touches.Count ? touches[PointerId] : Input.MousePosition;
            TouchDist = p - PointerOld;
            PointerOld = p;
        }
        else
        {
            TouchDist = Vector2.Zero;
        }
        if (Input.CursorLocked) TouchDist += Input.MouseDelta;
    }
}
