using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Effects;

/// <summary>Removes its own object when a scene event calls <see cref="DestroyNow"/>.</summary>
public sealed class DestroyGameobject : Behaviour
{
    public void DestroyNow() => GameObject.Destroy(GameObject);
}
