using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// The clown of the cellar until the hunting clown takes its place: it waits in the lower corridor, catches a
/// player who comes within reach (and is not hiding), and a shot brings it down for good: it falls, and the key
/// it carried drops at its feet. Its death is remembered in the save file.
/// </summary>
public sealed class ClownStandIn : Behaviour, IShootable, IPlayerKiller
{
    public const float FallSeconds = 0.6f;

    public float reach = 0.9f;
    public GameObject? key;
    public GameObject? blood;
    public string guid = Game.Persistence.SaveKeys.NewGuid();

    /// <summary>Set when the clown has been shot; never cleared.</summary>
    public bool isDie;

    /// <summary>Listeners run when the clown dies (also when a saved death is restored).</summary>
    public SceneEvent Died = new();

    public int Holds { get; private set; }

    protected override void OnStart()
    {
        Ulti.StartFrameDriver(this, MyUpdate);
        if (SavedFlag.Read(guid, Name)) Die(fall: false);
    }

    public void MyUpdate()
    {
        if (isDie) return;
        var player = PlayerDie.Instance;
        if (!player.Alive() || player.IsDying || GameController.playerState.Value == PlayerState.Hiding) return;
        var d = player.Transform.Position - Transform.Position;
        if (MathF.Abs(d.Y) > 1f) return;
        d.Y = 0;
        if (d.LengthSquared() <= reach * reach) player.OnDie();
    }

    public void HoldStill() => Holds++;

    public void OnShot()
    {
        if (isDie) return;
        SavedFlag.Write(guid);
        Die(fall: true);
    }

    private void Die(bool fall)
    {
        isDie = true;
        var body = GetComponent<CapsuleCollider>();
        if (body is not null) body.Enabled = false;
        if (key.Alive()) key.SetActive(true);
        if (blood.Alive())
        {
            blood.SetActive(true);
            Log.Info("Blood");
        }
        Died.Invoke();
        if (fall) StartRoutine(Falling());
        else Transform.Rotation = FallenPose();
    }

    private Quaternion FallenPose() => Transform.Rotation * MathX.Euler(-88f, 0f, 0f);

    private IEnumerator<Wait> Falling()
    {
        var from = Transform.Rotation;
        var to = FallenPose();
        for (var t = 0f; t < FallSeconds; t += Time.DeltaTime)
        {
            Transform.Rotation = Quaternion.Slerp(from, to, t / FallSeconds);
            yield return Wait.OneFrame;
        }
        Transform.Rotation = to;
    }
}
