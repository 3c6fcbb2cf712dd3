using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Persistence;

/// <summary>Remembers where the player stood when the game was paused or closed, and puts them back there.</summary>
public sealed class SaveAndLoadMainCharacter : Behaviour
{
    public string guid = SaveKeys.NewGuid();

    protected override void OnStart()
    {
        var save = Stores.Save;
        if (!save.FileExists() || !save.TryLoad<Vector3>(guid, out var position)) return;
        // The capsule is switched off for the move, so it is placed rather than swept there.
        var capsule = GetComponent<CharacterController>();
        if (capsule is not null) capsule.Enabled = false;
        Transform.Position = position;
        if (capsule is not null) capsule.Enabled = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void Save() => Stores.Save.Save(guid, Transform.Position);
}
