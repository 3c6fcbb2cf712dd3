using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Player;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// The autoplayer's hands on the player's own inputs: keys of the action map's current bindings (so a rebinding
/// is honoured), mouse motion to turn and look, and the UI's buttons. Which way a mouse motion turns the view is
/// found out by trying (a step that made the aim worse flips that axis). Every move is a routine of frames.
/// </summary>
public sealed class AutoplayHand
{
    public const float AimToleranceDegrees = 1.5f;
    private const float StepFraction = 0.6f;
    private const float MaxStepPixels = 400f;

    /// <summary>The motion passes the look area and the joystick helper before the controller turns: three frames.</summary>
    private const int LookLatencyFrames = 3;

    private readonly EngineRuntime runtime;
    private Transform? body;
    private Transform? eye;
    private float sensitivity = 0.15f;
    private float yawSign = -1f;
    private float pitchSign = -1f;
    private Key walkKey = Key.None;

    public AutoplayHand(EngineRuntime runtime) => this.runtime = runtime;

    private InputState Input => runtime.Input;

    /// <summary>The level's player, found again when a scene load replaced it; false when the scene has none.</summary>
    public bool FindPlayer()
    {
        if (body is not null && body.GameObject.Alive() && eye is not null && eye.GameObject.Alive()) return true;
        body = eye = null;
        var player = GameObject.FindWithTag(Game.Core.Tags.Player);
        var controller = player?.GetComponent<FirstPersonController>();
        if (player is null || controller?.CameraTransform is null) return false;
        body = player.Transform;
        eye = controller.CameraTransform;
        sensitivity = controller.LookSensitivity;
        return true;
    }

    public Vector3 Position => Body.Position;

    public Vector3 EyePosition => Eye.Position;

    public Vector3 Facing => Eye.Forward;

    private Transform Body => body ?? throw new InvalidOperationException("the scene has no player");

    private Transform Eye => eye ?? throw new InvalidOperationException("the scene has no player");

    /// <summary>The key that drives the action now; None when the action has no key.</summary>
    public Key KeyOf(string action)
    {
        var bound = Input.Actions.Get(action);
        return bound is { Keys.Count: > 0 } ? bound.Keys[0] : Key.None;
    }

    private Key WalkKey()
    {
        var walk = Input.Actions.Get(PlayerActions.Walk);
        return walk is { UpKeys.Count: > 0 } ? walk.UpKeys[0] : Key.None;
    }

    public void Walk(bool on)
    {
        var key = WalkKey();
        // A rebinding between two frames must not leave the old key held.
        if (walkKey != Key.None && walkKey != key) Input.SetKey(walkKey, false);
        walkKey = key;
        if (key != Key.None) Input.SetKey(key, on);
    }

    /// <summary>Lets go of whatever the hand holds.</summary>
    public void Release()
    {
        if (walkKey != Key.None) Input.SetKey(walkKey, false);
    }

    public IEnumerable<object?> Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    public IEnumerable<object?> Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Presses the action's key for a frame and lets go, as a tap.</summary>
    public IEnumerable<object?> Tap(string action) => TapKey(KeyOf(action));

    /// <summary>Types a character, as the keyboard's layout would make it from a key, and lets a frame take it.</summary>
    public IEnumerable<object?> Type(char c)
    {
        Input.Type(c);
        yield return null;
        yield return null;
    }

    public IEnumerable<object?> TapKey(Key key)
    {
        if (key == Key.None) yield break;
        Input.SetKey(key, true);
        yield return null;
        Input.SetKey(key, false);
        yield return null;
    }

    /// <summary>Clicks the active button of that name, as the pointer would; false when there is none to click.</summary>
    public bool Press(string button) => runtime.Ui.CanPress(button) && runtime.Ui.PressButton(button);

    /// <summary>Whether the last look ended on its point.</summary>
    public bool Aimed { get; private set; }

    /// <summary>Turns and tilts the view until it looks at the point, or the steps run out (see <see cref="Aimed"/>).</summary>
    public IEnumerable<object?> LookAt(Vector3 target, int maxSteps = 120)
    {
        Aimed = false;
        for (var i = 0; i < maxSteps; i++)
        {
            if (OnTarget(target)) break;
            foreach (var f in Step(target, pitchToo: true)) yield return f;
        }
        Aimed = OnTarget(target);
    }

    /// <summary>Looks at the point or fails with where the view ended up.</summary>
    public IEnumerable<object?> Aim(Vector3 target)
    {
        foreach (var f in LookAt(target)) yield return f;
        if (Aimed) yield break;
        var (yaw, pitch) = Errors(target);
        throw new InvalidOperationException($"could not aim at {target} from {EyePosition}: {yaw:0.0} degrees of turn and {pitch:0.0} of tilt left");
    }

    public bool Arrived { get; private set; }

    /// <summary>
    /// Walks, steering by mouse, until the body is within <paramref name="within"/> metres of the point on the floor
    /// plan; fails when it makes no headway for a while (a wall, a shut door, something in the way).
    /// </summary>
    public IEnumerable<object?> WalkTo(Vector3 point, float within = 0.25f, int maxSteps = 1200)
    {
        Arrived = false;
        var best = float.MaxValue;
        var sinceBetter = 0;
        for (var i = 0; i < maxSteps; i++)
        {
            var offset = point - Position;
            offset.Y = 0;
            var distance = offset.Length();
            if (distance < within)
            {
                Walk(false);
                Arrived = true;
                foreach (var f in Frames(10)) yield return f;
                yield break;
            }
            if (distance < best - 0.05f)
            {
                best = distance;
                sinceBetter = 0;
            }
            else if (++sinceBetter > 120) break;
            var level = new Vector3(point.X, EyePosition.Y, point.Z);
            var (yawError, _) = Errors(level);
            // Walk only while roughly facing the point, so the body does not brush along walls.
            Walk(MathF.Abs(yawError) < 20f);
            foreach (var f in Step(level, pitchToo: false)) yield return f;
        }
        Walk(false);
        yield return null;
    }

    /// <summary>Walks ahead towards the point until the condition holds (the walk may end somewhere else: a mirror, a hatch).</summary>
    public IEnumerable<object?> WalkUntil(Vector3 towards, Func<bool> done, int maxFrames = 900)
    {
        for (var frame = 0; frame < maxFrames && !done(); frame++)
        {
            var level = towards with { Y = EyePosition.Y };
            var (yaw, _) = Errors(level);
            if (MathF.Abs(yaw) > 4f)
                foreach (var f in LookAt(level, 3)) yield return f;
            Walk(true);
            yield return null;
        }
        Walk(false);
        yield return null;
        if (!done()) throw new InvalidOperationException($"walking towards {towards} never got there; the player is at {Position}");
    }

    private IEnumerable<object?> Step(Vector3 target, bool pitchToo)
    {
        var (yawError, pitchError) = Errors(target);
        var dx = Clamp(yawSign * yawError * StepFraction / sensitivity);
        var dy = pitchToo ? Clamp(pitchSign * pitchError * StepFraction / sensitivity) : 0f;
        Input.AddMouseDelta(new Vector2(dx, dy));
        for (var i = 0; i < LookLatencyFrames; i++) yield return null;
        if (!FindPlayer()) yield break;
        var (yawAfter, pitchAfter) = Errors(target);
        if (MathF.Abs(yawError) > AimToleranceDegrees && MathF.Abs(yawAfter) > MathF.Abs(yawError)) yawSign = -yawSign;
        if (pitchToo && MathF.Abs(pitchError) > AimToleranceDegrees && MathF.Abs(pitchAfter) > MathF.Abs(pitchError)) pitchSign = -pitchSign;
    }

    private bool OnTarget(Vector3 target)
    {
        var (yaw, pitch) = Errors(target);
        return MathF.Abs(yaw) < AimToleranceDegrees && MathF.Abs(pitch) < AimToleranceDegrees;
    }

    private static float Clamp(float pixels) => Math.Clamp(pixels, -MaxStepPixels, MaxStepPixels);

    /// <summary>How many degrees the view must turn left (+) and tilt up (+) to look at the point.</summary>
    public (float yaw, float pitch) Errors(Vector3 target) => ViewAngles.ToLookAt(EyePosition, Facing, target);
}
