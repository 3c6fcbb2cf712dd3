using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Content.Scenes;

/// <summary>
/// Walks the test-bed's viewer with WASD and turns it with the mouse, held inside the room. The body turns left
/// and right; the head (the camera) tilts up and down.
/// </summary>
public sealed class SandboxWalker : Behaviour
{
    private float yaw;
    private float pitch;

    public Transform? Head { get; set; }

    public float Speed { get; set; } = 2.5f;

    public float Sensitivity { get; set; } = 0.15f;

    /// <summary>Half extents of the floor area the viewer stays in.</summary>
    public Vector2 Limits { get; set; } = new(3.6f, 4.6f);

    protected override void OnStart()
    {
        Ulti.StartFrameDriver(this, MyUpdate);
        Input.CursorLocked = true;
        Input.CursorVisible = false;
        yaw = Transform.EulerAngles.Y;
    }

    private void MyUpdate()
    {
        // Tab frees the pointer to use the panel's button and slider.
        if (Input.GetKeyDown(Key.Tab))
        {
            Input.CursorLocked = !Input.CursorLocked;
            Input.CursorVisible = !Input.CursorLocked;
        }
        var look = Input.CursorLocked ? Input.MouseDelta : Vector2.Zero;
        yaw -= look.X * Sensitivity;
        pitch = Math.Clamp(pitch - look.Y * Sensitivity, -80f, 80f);
        Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        if (Head is not null) Head.LocalRotation = MathX.Euler(pitch, 0, 0);

        var move = Vector2.Zero;
        if (Input.GetKey(Key.W) || Input.GetKey(Key.Up)) move.Y += 1;
        if (Input.GetKey(Key.S) || Input.GetKey(Key.Down)) move.Y -= 1;
        if (Input.GetKey(Key.D) || Input.GetKey(Key.Right)) move.X += 1;
        if (Input.GetKey(Key.A) || Input.GetKey(Key.Left)) move.X -= 1;
        move += new Vector2(Input.GetAxis(GamepadAxis.LeftX), -Input.GetAxis(GamepadAxis.LeftY));
        if (move.LengthSquared() > 1) move = Vector2.Normalize(move);
        var speed = Input.GetKey(Key.LeftShift) ? Speed * 1.6f : Speed;
        var delta = (Transform.Right * move.X + Transform.Forward * move.Y) * (speed * Time.DeltaTime);
        var p = Transform.Position + delta;
        p.X = Math.Clamp(p.X, -Limits.X, Limits.X);
        p.Z = Math.Clamp(p.Z, -Limits.Y, Limits.Y);
        Transform.Position = p;
    }
}
