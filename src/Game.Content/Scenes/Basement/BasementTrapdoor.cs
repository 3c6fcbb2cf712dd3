using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Placement;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The rotten hatch in the storeroom's floor: stepping on it drops the player into the lower corridor, the torch
/// out for the fall and red when it comes back on, as it stays down there until the clown is dead.
/// </summary>
public static class BasementTrapdoor
{
    public static readonly Color RedTorch = new(1f, 0.22f, 0.16f);

    public static (SetPositionTrigger Trapdoor, FlashLightSwitchColor Torch) Build(CellarMaterials m, Light torch)
    {
        var hatch = new GameObject("Trapdoor");
        hatch.Transform.Position = Hatch;
        Slab.Create("Hole", hatch, new Vector3(0, 0.003f, 0), new Vector3(1.0f, 0.004f, 1.0f), m.Hole, solid: false);
        foreach (var (x, z, turn) in new[] { (-0.42f, -0.1f, 8f), (0.4f, 0.15f, -12f), (0.05f, -0.47f, 80f) })
        {
            var board = Slab.Create("BrokenBoard", hatch, new Vector3(x, 0.015f, z), new Vector3(0.14f, 0.025f, 0.8f), m.Wood, solid: false);
            board.Transform.LocalRotation = MathX.Euler(0f, turn, 0f);
        }
        var zone = hatch.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0, 0.5f, 0);
        zone.Size = new Vector3(0.8f, 1f, 0.8f);
        var below = new GameObject("BelowTrapdoor");
        below.Transform.Position = BelowHatch;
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
