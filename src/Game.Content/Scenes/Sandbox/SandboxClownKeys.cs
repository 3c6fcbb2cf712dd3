using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Characters;

namespace Greasepaint.Content.Scenes;

/// <summary>Keys of the test bed for the clown: K shoots the active one, N wakes the next.</summary>
public sealed class SandboxClownKeys : Behaviour
{
    public SpawnClown? spawner;

    protected override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

    private void MyUpdate()
    {
        if (spawner is null) return;
        if (Input.GetKeyDown(Key.K) && spawner.tempClown.Alive() && spawner.tempClown.GetComponent<ClownZerovazav>() is { } clown)
            clown.isDie = true;
        if (Input.GetKeyDown(Key.N)) spawner.SpawnPrefabClown();
    }
}
