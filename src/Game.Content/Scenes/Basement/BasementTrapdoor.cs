using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Placement;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The rotten hatch in the storeroom's floor: stepping on it drops the player into the lower corridor, the torch
/// out for the fall and red when it comes back on, as it stays down there until the clown is dead.
/// </summary>
public static class BasementTrapdoor
{
    public static readonly Color RedTorch = new(1f, 0.22f, 0.16f);

    public static (SetPositionTrigger Trapdoor, FlashLightSwitchColor Torch) Build(PlannedLevel plan, Light torch)
    {
        var hatch = plan.BuildThing("Trapdoor");
        var below = plan.BuildThing("BelowTrapdoor");
        var drop = hatch.AddComponent<SetPositionTrigger>();
        drop.targetPos = below;

        var colour = torch.GameObject.AddComponent<FlashLightSwitchColor>();
        colour.light = torch;
        colour.normalColor = torch.Color;
        colour.redColor = RedTorch;
        drop.OnMoved.AddListener(colour.SetRedColor);
        return (drop, colour);
    }
}
