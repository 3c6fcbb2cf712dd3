using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Remembers that the object beside it was used, at once, and a second after the scene starts replays a
/// recorded use through the object's own use effects (without the inventory), so whatever the use counts (an
/// offering, a rope cut) is counted again in a continued game and a story chain finishes.
/// </summary>
public sealed class UseRecord : Behaviour
{
    public const float RestoreDelaySeconds = 1f;

    public string guid = SaveKeys.NewGuid();

    private InteractableObject? watched;

    protected override void OnCreate()
    {
        watched = GetComponent<InteractableObject>();
        watched?.IsUsed.Subscribe(this, Record);
    }

    protected override void OnStart() => Invoke(Restore, RestoreDelaySeconds);

    /// <summary>Replays a recorded use once; an object used in this run already is left alone.</summary>
    public void Restore()
    {
        if (!watched.Alive() || watched.IsUsed.Value) return;
        if (SavedFlag.Read(guid, Name)) watched._Use();
    }

    private void Record(bool used)
    {
        if (used) SavedFlag.Write(guid);
    }
}
