using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.World.Placement;

/// <summary>Moves its object to one of several candidate spots when the level starts (only the position).</summary>
public sealed class RandomPositon : Behaviour
{
    public GameObject[] positions = [];

    protected override void OnStart() => InstantiateObject();

    public void InstantiateObject()
    {
        if (positions.Length == 0) return;
        var spot = positions[GetRandomPos()];
        if (spot.Alive()) Transform.Position = spot.Transform.Position;
    }

    public int GetRandomPos() => Rng.Range(0, positions.Length);
}
