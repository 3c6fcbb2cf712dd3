using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World.Power;

/// <summary>Objects that are hidden until the house has power, then stay (the kitchen's candle in the light).</summary>
public sealed class ShowWhenPowered : Behaviour
{
    public GameObject[] targets = [];

    /// <summary>The box whose power shows them; set by the scene, else the scene's one is looked for at the start.</summary>
    public FuseController? box;

    protected override void OnStart()
    {
        box ??= GameObject.FindObjectOfType<FuseController>(true);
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
