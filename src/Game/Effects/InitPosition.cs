using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Effects;

/// <summary>Puts its object at <see cref="positionInit"/> under its parent when it starts.</summary>
public sealed class InitPosition : Behaviour
{
    public Vector3 positionInit;

    protected override void OnStart() => Transform.LocalPosition = positionInit;
}
