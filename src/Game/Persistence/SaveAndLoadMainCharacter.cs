using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Remembers where the player stood when the game was paused or closed, and puts them back there, if that is a
/// place to stand in this level; a damaged or foreign position (NaN, far out, in a wall, outside the house) leaves
/// the player at the level's start, where the scene put them.
/// </summary>
public sealed class SaveAndLoadMainCharacter : Behaviour
{
    private const float DefaultRadius = 0.3f;

    public string guid = SaveKeys.NewGuid();

    protected override void OnStart()
    {
        var save = Stores.Save;
        if (!save.FileExists() || !save.TryLoad<Vector3>(guid, out var position)) return;
        // The capsule is switched off for the test and the move, so it neither meets itself nor is swept there.
        var capsule = GetComponent<CharacterController>();
        if (capsule is not null) capsule.Enabled = false;
        if (StandingPlace.Holds(position, capsule?.Radius ?? DefaultRadius, Transform, new List<Collider>()))
            Transform.Position = position;
        else
            Log.Warning($"the saved place {position} is not one to stand at here; the player starts at {Transform.Position}");
        if (capsule is not null) capsule.Enabled = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void Save() => Stores.Save.Save(guid, Transform.Position);
}
