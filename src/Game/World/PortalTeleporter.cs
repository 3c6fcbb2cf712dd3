using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.World;

/// <summary>
/// Carries the player from this portal to <see cref="reciever"/> once they cross its plane from the front (the
/// side its up direction points to), without a visible jump. A transport is remembered in the save file. The
/// portal stays in the level after that, on this run and on every later load, and where a
/// <see cref="respawnPoint"/> is set, the player's place of return after a death moves there once the portal
/// was used, so a death never leaves the player on the side they can no longer cross from.
/// </summary>
public sealed class PortalTeleporter : Behaviour
{
    public GameObject? player;
    public GameObject? reciever;
    public bool playerIsOverlapping;
    public SceneEvent OnTransport = new();
    public string guid = Persistence.SaveKeys.NewGuid();

    /// <summary>Where the player is put back after a death once this portal has carried them; none keeps the level's start.</summary>
    public Transform? respawnPoint;

    private Collider? overlapping;
    private FirstPersonController? controller;

    /// <summary>True once this portal has carried the player, in this run or a saved one.</summary>
    public bool WasUsed { get; private set; }

    protected override void OnStart()
    {
        Ulti.StartFrameDriver(this, MyUpdate);
        var die = GameObject.FindObjectOfType<PlayerDie>();
        player ??= die.Alive() ? die.GameObject : null;
        if (player.Alive()) controller = player.GetComponent<FirstPersonController>();
        WasUsed = SavedFlag.Read(guid, Name);
        // After every object has taken its start (the player records its own start then): a used portal sends the
        // player, and every return after a death, to its far side.
        if (WasUsed && respawnPoint is not null) Invoke(StartPastPortal, 0f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        overlapping = other;
        playerIsOverlapping = true;
        Log.Info("Player entered the portal");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!ReferenceEquals(other, overlapping)) return;
        SetController(true);
        overlapping = null;
        playerIsOverlapping = false;
        Log.Info("Player left the portal");
    }

    public void MyUpdate()
    {
        if (!playerIsOverlapping || !player.Alive() || !reciever.Alive()) return;
        var body = player.Transform;
        var offset = body.Position - Transform.Position;
        if (Vector3.Dot(Transform.Up, offset) < 0f)
        {
            SetController(false);
            var turn = 180f - MathX.Angle(Transform.Rotation, reciever.Transform.Rotation);
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathX.Deg2Rad);
            body.Rotation = Quaternion.CreateFromAxisAngle(body.Up, turn * MathX.Deg2Rad) * body.Rotation;
            body.Position = reciever.Transform.Position + Vector3.Transform(offset, spin);
            playerIsOverlapping = false;
            overlapping = null;
            Log.Info("Teleport");
            WasUsed = true;
            MoveRespawn();
            OnTransport.Invoke();
            SavedFlag.Write(guid);
        }
        SetController(true);
    }

    /// <summary>Puts the player where a death would return them past this portal (the start of a continued game).</summary>
    private void StartPastPortal()
    {
        if (!MoveRespawn() || !player.Alive()) return;
        player.Transform.SetPositionAndRotation(respawnPoint!.Position, respawnPoint.Rotation);
    }

    private bool MoveRespawn()
    {
        if (respawnPoint is null || !player.Alive() || player.GetComponent<PlayerDie>() is not { } die) return false;
        die.originPos = respawnPoint.Position;
        die.originQuaternion = respawnPoint.Rotation;
        return true;
    }

    private void SetController(bool on)
    {
        if (controller.Alive()) controller.Enabled = on;
    }
}
