using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Characters;

namespace Greasepaint.Content.Scenes;

/// <summary>The test bed's actions for the clown: K shoots the active one, N wakes the next.</summary>
public sealed class SandboxClownKeys : Behaviour
{
    public SpawnClown? spawner;

    protected override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

    private void MyUpdate()
    {
        if (spawner is null) return;
        var actions = SandboxActions.Map;
        if (actions.WasPressed(SandboxActions.ShootClown) && spawner.tempClown.Alive() && spawner.tempClown.GetComponent<ClownZerovazav>() is { } clown)
            clown.isDie = true;
        if (actions.WasPressed(SandboxActions.NextClown)) spawner.SpawnPrefabClown();
    }
}
