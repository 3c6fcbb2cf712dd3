using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Game.Effects;

/// <summary>
/// Makes a prop inert scenery when it starts: the joints, then the colliders, then the rigid bodies of its object
/// and its active children go, so nothing bumps into it, no ray stops on it and nothing moves it.
/// </summary>
public sealed class RemoveAllCollider : Behaviour
{
    protected override void OnStart()
    {
        DestroyAll<ConfigurableJoint>();
        DestroyAll<Collider>();
        DestroyAll<Rigidbody>();
    }

    private void DestroyAll<T>() where T : Component
    {
        foreach (var component in GameObject.GetComponentsInChildren<T>()) GameObject.Destroy(component);
    }
}
