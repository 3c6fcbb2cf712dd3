using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Effects;

/// <summary>Moves its object under <see cref="parent"/> when it starts, keeping where it is, how it is turned and its size.</summary>
public sealed class SetParent : Behaviour
{
    public Transform? parent;

    protected override void OnStart()
    {
        if (parent is not null && parent.GameObject.Alive()) Transform.SetParent(parent, keepWorld: true);
    }
}
