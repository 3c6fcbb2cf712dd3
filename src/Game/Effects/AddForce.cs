using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Game.Effects;

/// <summary>Gives its rigid body one push when it starts: an explosion at its own place, which throws it upwards.</summary>
public sealed class AddForce : Behaviour
{
    public const float Radius = 1f;
    public const float UpwardsModifier = 1f;

    public float force;

    protected override void OnStart() =>
        GetComponent<Rigidbody>()?.AddExplosionForce(force, Transform.Position, Radius, UpwardsModifier, ForceMode.Force);
}
