using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Values;

namespace Greasepaint.Engine.Player;

/// <summary>
/// Walks the character capsule on its object from a movement input and turns the view from a look input:
/// the body turns left and right, the camera tilts up and down. The camera keeps its distance below the top of
/// the capsule, so a lower capsule (crouching) lowers the view. It reads no device: others set the inputs.
/// </summary>
public sealed class FirstPersonController : Behaviour, IStepWalker
{
    /// <summary>Downward speed kept while grounded, so the capsule keeps touching the floor and stairs.</summary>
    private const float GroundStickSpeed = 1f;

    /// <summary>Kept off the probe spheres of the headroom test, so a wall the capsule stands against does not count.</summary>
    private const float HeadroomMargin = 0.05f;

    private CharacterController? controller;
    private ObservableValue<bool> isMoving = new(false);
    private readonly List<Collider> headroomScratch = new();
    private float verticalSpeed;

    /// <summary>Metres from the top of the capsule down to the eye, taken from the scene when it starts.</summary>
    private float eyeBelowTop = float.NaN;

    /// <summary>Horizontal (strafe) and vertical (forward) movement, each -1 to 1.</summary>
    public Vector2 MoveInput { get; set; }

    /// <summary>Look delta of this frame in screen pixels; used up by the frame that applies it.</summary>
    public Vector2 LookInput { get; set; }

    public float WalkSpeed { get; set; } = 2.5f;

    public float RunSpeed { get; set; } = 4f;

    /// <summary>Moves at <see cref="RunSpeed"/> instead of <see cref="WalkSpeed"/>.</summary>
    public bool IsRunning { get; set; }

    /// <summary>Degrees of turn per pixel of look input.</summary>
    public float LookSensitivity { get; set; } = 0.15f;

    /// <summary>Look input up tilts the view down, for players used to a flight stick.</summary>
    public bool InvertVerticalLook { get; set; }

    public float MinPitch { get; set; } = -80f;

    public float MaxPitch { get; set; } = 80f;

    /// <summary>The camera that tilts; a child of this object.</summary>
    public Transform? CameraTransform { get; set; }

    /// <summary>How quickly the eye follows a change of the capsule's height (per second); 0 moves it at once.</summary>
    public float EyeFollowRate { get; set; } = 10f;

    /// <summary>True while the player walks.</summary>
    public ObservableValue<bool> IsMoving => isMoving;

    /// <summary>The capsule this controller walks (added on creation when the object has none).</summary>
    public CharacterController Controller => controller ??= FindOrAddController();

    protected internal override void OnCreate() => controller = FindOrAddController();

    protected internal override void OnStart()
    {
        if (CameraTransform is not null) eyeBelowTop = CapsuleTop(Controller) - CameraTransform.LocalPosition.Y;
    }

    protected internal override void OnFrame()
    {
        var cc = Controller;
        Look();
        var dt = Runtime.Clock.DeltaTime;
        // The capsule moves in the physics' fixed steps, so it walks and falls alike at any frame rate.
        var steps = Runtime.Physics.Steps;
        if (steps.ThisFrame > 0) TakeStep(steps.StepSeconds);
        IsMoving.Value = MoveInput != Vector2.Zero && cc.Enabled && !cc.IsDestroyed;
        FollowCapsuleWithEye(cc, dt);
    }

    void IStepWalker.TakeStep(float seconds) => TakeStep(seconds);

    private void TakeStep(float dt)
    {
        var cc = Controller;
        var input = MoveInput;
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        var speed = IsRunning ? RunSpeed : WalkSpeed;
        var walk = (right * input.X + forward * input.Y) * speed;

        if (cc.IsGrounded && verticalSpeed <= 0) verticalSpeed = -GroundStickSpeed;
        else verticalSpeed += Runtime.Physics.Gravity.Y * dt;
        if (!cc.Enabled) return;
        var flags = cc.Move((walk + new Vector3(0, verticalSpeed, 0)) * dt, dt);
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0) verticalSpeed = 0;
    }

    /// <summary>
    /// True when the capsule could grow to <paramref name="height"/>, feet where they are, without reaching into
    /// anything solid above it (a low ceiling, a table top); colliders of this object's own tree do not count.
    /// </summary>
    public bool HasRoomFor(float height)
    {
        var cc = Controller;
        var radius = MathF.Abs(cc.Radius);
        var feet = cc.Center.Y - CapsuleCollider.HalfLength(cc.Height, radius);
        var from = cc.Center.Y + CapsuleCollider.HalfLength(cc.Height, radius) - radius;
        var to = feet + 2 * CapsuleCollider.HalfLength(height, radius) - radius;
        if (to <= from) return true;
        var probe = MathF.Max(radius - HeadroomMargin, 0.01f);
        // Spheres up the growth, closer together than their radius, so nothing thin slips between them.
        var spacing = MathF.Max(probe * 0.5f, 0.01f);
        var steps = (int)MathF.Ceiling((to - from) / spacing);
        for (var i = 1; i <= steps; i++)
        {
            var y = MathF.Min(from + i * spacing, to);
            var centre = Transform.TransformPoint(new Vector3(cc.Center.X, y, cc.Center.Z));
            headroomScratch.Clear();
            Physics.Physics.OverlapSphere(centre, probe, headroomScratch);
            for (var k = 0; k < headroomScratch.Count; k++)
            {
                if (headroomScratch[k].Transform.IsChildOf(Transform)) continue;
                headroomScratch.Clear();
                return false;
            }
        }
        headroomScratch.Clear();
        return true;
    }

    private void FollowCapsuleWithEye(CharacterController cc, float dt)
    {
        if (CameraTransform is null || float.IsNaN(eyeBelowTop)) return;
        var eye = CameraTransform.LocalPosition;
        var target = MathF.Max(CapsuleTop(cc) - eyeBelowTop, 0.05f);
        if (eye.Y == target) return;
        var k = EyeFollowRate > 0 ? 1f - MathF.Exp(-EyeFollowRate * dt) : 1f;
        eye.Y = MathF.Abs(target - eye.Y) < 1e-3f ? target : eye.Y + (target - eye.Y) * k;
        CameraTransform.LocalPosition = eye;
    }

    /// <summary>Height of the capsule's top above this object's origin.</summary>
    private static float CapsuleTop(CharacterController cc) => cc.Center.Y + CapsuleCollider.HalfLength(cc.Height, cc.Radius);

    protected internal override void OnEnable() => Runtime.Physics.AddWalker(this);

    protected internal override void OnDisable()
    {
        Runtime.Physics.RemoveWalker(this);
        IsMoving.Value = false;
        verticalSpeed = 0;
    }

    /// <summary>Mouse right turns the body right; mouse up (screen Y falling) tilts the camera up.</summary>
    private void Look()
    {
        var look = LookInput;
        LookInput = Vector2.Zero;
        if (InvertVerticalLook) look.Y = -look.Y;
        if (look.X != 0)
        {
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -look.X * LookSensitivity * MathX.Deg2Rad);
            Transform.Rotation = yaw * Transform.Rotation;
        }
        if (look.Y != 0 && CameraTransform is not null)
        {
            var pitch = MathX.Wrap180(CameraTransform.LocalEulerAngles.X) - look.Y * LookSensitivity;
            pitch = Math.Clamp(pitch, MathF.Min(MinPitch, MaxPitch), MathF.Max(MinPitch, MaxPitch));
            CameraTransform.LocalRotation = MathX.Euler(pitch, 0, 0);
        }
    }

    private CharacterController FindOrAddController() =>
        GetComponent<CharacterController>() ?? GameObject.AddComponent<CharacterController>();

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        controller = null;
        // A copy walks on its own: it must not share the template's observers.
        isMoving = new ObservableValue<bool>(false);
    }
}
