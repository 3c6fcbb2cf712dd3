using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World.Power;

/// <summary>Objects that are hidden until the house has power, then stay (the kitchen's candle in the light).</summary>
public sealed class ShowWhenPowered : Behaviour
{
    public GameObject[] targets = [];

    /// <summary>The fuse box whose power shows them.</summary>
    public FuseController? fuseController;

    protected override void OnStart()
    {
        // Set by the builder where it holds both; a scene that leaves it unset finds it in the scene.
        var box = fuseController ?? GameObject.FindObjectOfType<FuseController>(true);
        if (box is null) return;
        box.isHaveElectric.Subscribe(this, OnPower);
    }

    private void OnPower(bool powered)
    {
        if (!powered) return;
        for (var i = 0; i < targets.Length; i++)
            if (targets[i].Alive()) targets[i].SetActive(true);
    }
}
