using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>
/// Running: while the run action is held and the player walks forward standing up, the controller moves at its
/// run speed (its footsteps carry further to the hunter) and the stamina drains. Out of breath, the player walks
/// until the stamina has come back to <see cref="restartFraction"/>; not running, it comes back.
/// </summary>
public sealed class PlayerRun : Behaviour
{
    /// <summary>Seconds of running from full stamina to none.</summary>
    public float runSeconds = 6f;

    /// <summary>Seconds from no stamina back to full while not running.</summary>
    public float recoverSeconds = 9f;

    /// <summary>
    /// Out of breath, the run comes back only at this much stamina: otherwise a held key would start and stop the
    /// run every few frames at the empty end.
    /// </summary>
    public float restartFraction = 0.3f;

    public FirstPersonController? walker;
    public PlayerUpDown? crouch;

    /// <summary>What is left of the stamina, 0 to 1.</summary>
    public float Stamina { get; private set; } = 1f;

    /// <summary>True from the moment the stamina ran out until it is back to <see cref="restartFraction"/>.</summary>
    public bool OutOfBreath { get; private set; }

    protected override void OnStart()
    {
        walker ??= GetComponent<FirstPersonController>();
        crouch ??= GetComponent<PlayerUpDown>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (!walker.Alive()) return;
        var dt = Runtime.Clock.DeltaTime;
        var running = MayRun();
        if (running)
        {
            Stamina = MathF.Max(0f, Stamina - dt / runSeconds);
            if (Stamina <= 0f)
            {
                OutOfBreath = true;
                running = false;
            }
        }
        else
        {
            Stamina = MathF.Min(1f, Stamina + dt / recoverSeconds);
            if (OutOfBreath && Stamina >= restartFraction) OutOfBreath = false;
        }
        walker.IsRunning = running;
    }

    private bool MayRun()
    {
        if (OutOfBreath || !walker!.Enabled || crouch is { isUp: false }) return false;
        if (GameController.playerState.Value == PlayerState.Hiding || GameController.isPaused.Value) return false;
        // Forward only: a dash backwards or sideways, eyes on the hunter, would make the run free of risk.
        return walker.MoveInput.Y > 0.1f && PlayerActions.Map.IsHeld(PlayerActions.Run);
    }
}
