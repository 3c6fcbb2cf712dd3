using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Player;

/// <summary>
/// The player's death and lives. This holds the state that others follow (the music, the end screen); the
/// death sequence itself is built on it.
/// </summary>
public class PlayerDie : Behaviour
{
    /// <summary>The last one created.</summary>
    public static PlayerDie? Instance;

    /// <summary>True from the end of the fall until the player is put back.</summary>
    public ObservableValue<bool> isDead = new(false);

    public int playerLives = 3;
    public string guid = Persistence.SaveKeys.NewGuid();

    protected override void OnCreate() => Instance = this;

    /// <summary>Death by the enemy's hand: a life lost, the death sequence begun.</summary>
    public virtual void OnDie()
    {
    }

    /// <summary>A scripted death: a life lost, the player turned to face <paramref name="target"/>.</summary>
    public virtual void SetTargetToRotateAndDie(GameObject? target)
    {
    }

    /// <summary>Starts the fall to the ground.</summary>
    public virtual void PlayerDown()
    {
    }

    /// <summary>The heading that faces <paramref name="t"/> on the ground plane; straight above or below, the current one.</summary>
    public System.Numerics.Quaternion Target(Transform t)
    {
        var flat = t.Position - Transform.Position;
        flat.Y = 0;
        return flat.LengthSquared() < 1e-8f ? Transform.Rotation : Engine.Mathematics.MathX.LookRotation(flat);
    }

    internal static void ResetStatics() => Instance = null;
}
