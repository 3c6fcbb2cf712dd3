using System.Numerics;
using Greasepaint.Content.Autoplay;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Player;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// Plays the level through the player's own inputs only: mouse motion to turn and look, W to walk, keys to act.
/// Which way a mouse motion turns the view is found out by trying (a step that made the aim worse flips that
/// axis), so the pilot does not depend on the controller's sign conventions.
/// </summary>
public sealed class Scene1Pilot
{
    public const float AimToleranceDegrees = 1.5f;
    private const float StepFraction = 0.6f;
    /// <summary>The largest turn of one step, in degrees, so the walk turns alike whatever the look's sensitivity.</summary>
    private const float MaxStepDegrees = 60f;
    private const int LookLatencyFrames = 3;

    private readonly HeadlessHost host;
    private readonly Transform body;
    private readonly Transform eye;
    private readonly float sensitivity;
    private float yawSign = -1f;
    private float pitchSign = -1f;

    public Scene1Pilot(HeadlessHost host)
    {
        this.host = host;
        var player = GameObject.FindWithTag("Player") ?? throw new InvalidOperationException("the level has no player");
        var controller = player.GetComponent<FirstPersonController>() ?? throw new InvalidOperationException("the player has no controller");
        body = player.Transform;
        eye = controller.CameraTransform ?? throw new InvalidOperationException("the controller has no camera");
        sensitivity = controller.LookSensitivity;
    }

    public Vector3 Position => body.Position;

    /// <summary>Turns and tilts the view until it looks at the point; false when it could not within the frames.</summary>
    public bool LookAt(Vector3 target, int maxSteps = 120)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            var (yawError, pitchError) = Errors(target);
            if (MathF.Abs(yawError) < AimToleranceDegrees && MathF.Abs(pitchError) < AimToleranceDegrees) return true;
            Step(target, pitchToo: true);
        }
        var (y, p) = Errors(target);
        return MathF.Abs(y) < AimToleranceDegrees && MathF.Abs(p) < AimToleranceDegrees;
    }

    /// <summary>Walks with W, steering by mouse, until the body is within <paramref name="within"/> metres of the point (on the floor plan).</summary>
    public bool WalkTo(Vector3 point, float within = 0.25f, int maxSteps = 1200)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            var offset = point - body.Position;
            offset.Y = 0;
            if (offset.Length() < within)
            {
                host.Input.SetKey(Key.W, false);
                host.Tick(10);
                return true;
            }
            var level = new Vector3(point.X, eye.Position.Y, point.Z);
            var (yawError, _) = Errors(level);
            // Walk only while roughly facing the point, so the body does not brush along walls.
            host.Input.SetKey(Key.W, MathF.Abs(yawError) < 20f);
            Step(level, pitchToo: false);
        }
        host.Input.SetKey(Key.W, false);
        host.Tick();
        return false;
    }

    public void FollowRoute(params Vector3[] points)
    {
        foreach (var p in points)
            if (!WalkTo(p)) throw new InvalidOperationException($"the player got stuck at {body.Position} on the way to {p}{Nearby()}");
    }

    /// <summary>Where a clown stands, if one is about: the likeliest thing in the player's way.</summary>
    private static string Nearby()
    {
        var clown = GameObject.FindWithTag(Greasepaint.Content.Scenes.Scene1.Scene1Ids.ClownTag);
        return clown is null ? "" : $" (a clown is at {clown.Transform.Position})";
    }

    /// <summary>Looks at the point or fails with where the view ended up.</summary>
    public void Aim(Vector3 target)
    {
        if (LookAt(target)) return;
        var (yaw, pitch) = Errors(target);
        throw new InvalidOperationException($"could not aim at {target} from {eye.Position}: {yaw:0.0} degrees of turn and {pitch:0.0} of tilt left");
    }

    public void Press(Key key) => host.TapKey(key);

    private void Step(Vector3 target, bool pitchToo)
    {
        var (yawError, pitchError) = Errors(target);
        var dx = Clamp(yawSign * yawError * StepFraction) / sensitivity;
        var dy = pitchToo ? Clamp(pitchSign * pitchError * StepFraction) / sensitivity : 0f;
        host.Input.AddMouseDelta(new Vector2(dx, dy));
        // The motion passes the look area and the joystick helper before the controller turns: three frames.
        host.Tick(LookLatencyFrames);
        var (yawAfter, pitchAfter) = Errors(target);
        if (MathF.Abs(yawError) > AimToleranceDegrees && MathF.Abs(yawAfter) > MathF.Abs(yawError)) yawSign = -yawSign;
        if (pitchToo && MathF.Abs(pitchError) > AimToleranceDegrees && MathF.Abs(pitchAfter) > MathF.Abs(pitchError)) pitchSign = -pitchSign;
    }

    private static float Clamp(float degrees) => Math.Clamp(degrees, -MaxStepDegrees, MaxStepDegrees);

    /// <summary>How many degrees the view must turn left (+) and tilt up (+) to look at the point.</summary>
    public (float yaw, float pitch) Errors(Vector3 target) => ViewAngles.ToLookAt(eye.Position, eye.Forward, target);
}
