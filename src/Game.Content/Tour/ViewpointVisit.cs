using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Player;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Tour;

/// <summary>
/// Takes the player of a freshly loaded scene to a viewpoint, frame by frame: after the first frame the player is
/// put there, facing the point; a few frames later (the trigger volumes and the view ray have caught up) the
/// viewpoint's action runs; after its settle time the view is ready to be looked at.
/// </summary>
public sealed class ViewpointVisit
{
    /// <summary>Frames between placing the player and the action: trigger contacts and the view ray need them.</summary>
    public const int FramesBeforeAction = 4;

    private readonly int readyFrame;
    private int frames;

    public ViewpointVisit(Viewpoint viewpoint, float frameTime)
    {
        Viewpoint = viewpoint;
        readyFrame = 1 + FramesBeforeAction + (int)MathF.Ceiling(viewpoint.SettleSeconds / frameTime);
    }

    public Viewpoint Viewpoint { get; }

    /// <summary>The view shows the viewpoint (its action done and settled).</summary>
    public bool Ready => frames >= readyFrame;

    /// <summary>Call after each frame of the scene.</summary>
    public void AfterFrame()
    {
        frames++;
        if (frames == 1)
        {
            LeaveHiding();
            Place(Viewpoint);
        }
        else if (frames == 1 + FramesBeforeAction) Viewpoint.Act?.Invoke();
    }

    /// <summary>
    /// The player's hiding outlives a scene load: left hidden by an earlier viewpoint of a tour, this one's hide
    /// button would bring them out instead of in.
    /// </summary>
    private static void LeaveHiding()
    {
        if (GameController.playerState.Value != PlayerState.Hiding) return;
        if (GameObject.FindObjectOfType<GameController>() is { } controller) controller.NormalSate();
        else GameController.playerState.Value = PlayerState.Normal;
    }

    /// <summary>Puts the scene's first-person player at the viewpoint, facing its point; false when there is none.</summary>
    public static bool Place(Viewpoint viewpoint)
    {
        var walker = GameObject.FindObjectOfType<FirstPersonController>();
        if (walker is null) return false;
        var body = walker.Transform;
        body.Position = viewpoint.Feet;
        var eye = walker.CameraTransform;
        var eyePosition = eye?.Position ?? viewpoint.Feet;
        var to = viewpoint.LookAt - eyePosition;
        var flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        // Yaw 0 looks along -Z; the body turns, the camera tilts.
        var yaw = MathF.Atan2(-to.X, -to.Z) * MathX.Rad2Deg;
        var pitch = MathF.Atan2(to.Y, flat) * MathX.Rad2Deg;
        body.Rotation = MathX.Euler(0, yaw, 0);
        if (eye is not null) eye.LocalRotation = MathX.Euler(pitch, 0, 0);
        walker.MoveInput = Vector2.Zero;
        walker.LookInput = Vector2.Zero;
        return true;
    }
}
