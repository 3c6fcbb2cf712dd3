using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Procedural;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The cellar's rooms: the landing under the stairs, the fallen-in passage, the storeroom, and the lower corridor
/// with the small stairwell behind the cellar door and the stairs back up to the storeroom; their few cold bulbs, and the damp on floors and walls.
/// </summary>
public static class BasementShell
{
    public static void Build(CellarMaterials m)
    {
        var cellar = new GameObject("Cellar");
        RoomShell.Build(cellar, "Landing", LandingMinX, LandingMaxX, LandingMinZ, LandingMaxZ, Height, m.Floor, m.Ceiling);
        RoomShell.Build(cellar, "Passage", -PassageHalfWidth - 0.1f, PassageHalfWidth + 0.1f, PassageMinZ, PassageMaxZ, Height, m.Floor, m.Ceiling);
        BasementStairsUp.BuildStoreroom(cellar, m);

        var walls = new GameObject("Walls", cellar.Transform);
        WallBuilder.AlongX(walls, "LandingSouth", LandingMaxZ, LandingMinX, LandingMaxX, Height, m.Wall);
        WallBuilder.AlongZ(walls, "LandingWest", LandingMinX, LandingMinZ, LandingMaxZ, Height, m.Wall);
        WallBuilder.AlongZ(walls, "LandingEast", LandingMaxX, LandingMinZ, LandingMaxZ, Height, m.Brick);
        WallBuilder.AlongX(walls, "LandingNorth", LandingMinZ, LandingMinX, LandingMaxX, Height, m.Wall, Opening.Door(-LandingMinX));
        WallBuilder.AlongZ(walls, "PassageWest", -PassageHalfWidth - 0.1f, PassageMinZ, PassageMaxZ, Height, m.Brick);
        WallBuilder.AlongZ(walls, "PassageEast", PassageHalfWidth + 0.1f, PassageMinZ, PassageMaxZ, Height, m.Brick);
        WallBuilder.AlongX(walls, "StoreSouth", StoreMaxZ, StoreMinX, StoreMaxX, Height, m.Wall, Opening.Door(-StoreMinX));
        WallBuilder.AlongX(walls, "StoreNorth", StoreMinZ, StoreMinX, StoreMaxX, Height, m.Brick);
        WallBuilder.AlongZ(walls, "StoreWest", StoreMinX, StoreMinZ, StoreMaxZ, Height, m.Wall);
        WallBuilder.AlongZ(walls, "StoreEast", StoreMaxX, StoreMinZ, StoreMaxZ, Height, m.Wall);

        BuildRubble(cellar, m);
        BuildStairs(cellar, m);
        BuildDamp(cellar, m);
        BuildLowerLevel(m);

        var lamps = new GameObject("Lamps", cellar.Transform);
        // The cold bulb at the foot of the stairs stutters as the player comes down, then settles.
        var landing = Lamps.Bulb(lamps, "LandingLamp", new Vector3(0.6f, Height - 0.3f, -3.4f), 1.1f, 6f, BasementAtmosphere.ColdBulb);
        var stutter = landing.GameObject.AddComponent<Game.Effects.BlueLightFlicker>();
        stutter.settledIntensity = landing.Intensity;
        stutter.seed = BasementBuilder.TextureSeed + 1;
        Lamps.Bulb(lamps, "StoreLamp", new Vector3(-0.4f, Height - 0.3f, -16.2f), 1.05f, 6f, BasementAtmosphere.ColdBulb);
    }

    /// <summary>The fallen ceiling that fills the passage: a bank of broken concrete, stones and a snapped beam.</summary>
    private static void BuildRubble(GameObject cellar, CellarMaterials m)
    {
        var rubble = new GameObject("CollapsedPassage", cellar.Transform);
        Slab.Create("Fill", rubble, new Vector3(0, Height / 2, (PassageMinZ + PassageMaxZ) / 2), new Vector3(2 * PassageHalfWidth, Height, 2.6f), m.Rubble);
        var rng = new Engine.Rendering.Procedural.ValueNoise(77);
        for (var i = 0; i < 9; i++)
        {
            var x = -0.55f + 1.1f * rng.Sample(i * 1.7f, 0.3f, 64);
            var side = i % 2 == 0 ? -8.75f : -11.25f;
            var size = 0.14f + 0.16f * rng.Sample(i * 2.3f, 0.9f, 64);
            Slab.Part("Stone", rubble, new Vector3(x, size * 0.6f, side), Meshes.Sphere(size, 8, 6), m.Rubble);
        }
        var beam = Slab.Create("Beam", rubble, new Vector3(0.1f, 1.1f, -8.72f), new Vector3(0.16f, 0.16f, 1.9f), m.Wood, solid: false);
        beam.Transform.LocalRotation = MathX.Euler(35f, 0f, 55f);
    }

    /// <summary>The stairs from the house, coming down along the landing's east wall.</summary>
    private static void BuildStairs(GameObject cellar, CellarMaterials m)
    {
        var stairs = new GameObject("Stairs", cellar.Transform);
        const int steps = 6;
        for (var i = 0; i < steps; i++)
        {
            var top = 0.22f * (i + 1);
            Slab.Create("Step" + i, stairs, new Vector3(LandingMaxX - 0.6f, top / 2, -3.2f + i * 0.32f), new Vector3(1f, top, 0.32f), m.Wood);
        }
        Slab.Create("Rail", stairs, new Vector3(LandingMaxX - 1.12f, 1.3f, -2.4f), new Vector3(0.05f, 0.05f, 2.2f), m.Iron, solid: false);
    }

    /// <summary>Dark wet patches on the floors and a stain running down the walls, where the damp gets in.</summary>
    private static void BuildDamp(GameObject cellar, CellarMaterials m)
    {
        var damp = new GameObject("Damp", cellar.Transform);
        Furnishings.Rug(damp, "PuddleLanding", new Vector3(-0.9f, 0, -6.2f), 1.3f, 0.8f, m.Puddle);
        Furnishings.Rug(damp, "PuddleStore", new Vector3(0.9f, 0, -16.8f), 1.6f, 1.1f, m.Puddle);
        Slab.Create("WallStain", damp, new Vector3(LandingMinX + 0.11f, 1.4f, -5.4f), new Vector3(0.01f, 2.2f, 0.6f), m.Puddle, solid: false);
        Slab.Create("Pipe", damp, new Vector3(0f, Height - 0.18f, -16f), new Vector3(0.1f, 0.1f, 8f), m.Rust, solid: false);
    }

    /// <summary>The lower corridor, its bulbs (a red one where the clown waits) and the stairwell behind the cellar door.</summary>
    private static void BuildLowerLevel(CellarMaterials m)
    {
        var lower = new GameObject("LowerLevel");
        lower.Transform.LocalPosition = new Vector3(0, LowerFloor, 0);
        const float w = LowerHalfWidth;
        RoomShell.Build(lower, "LowerCorridor", -w, w, LowerMinZ, LowerMaxZ, Height, m.Floor, m.Ceiling);
        RoomShell.Build(lower, "Stairwell", -w, w, LowerMinZ - 2.4f, LowerMinZ, Height + 1f, m.Floor, m.Ceiling);
        var walls = new GameObject("Walls", lower.Transform);
        WallBuilder.AlongZ(walls, "LowerWest", -w, LowerMinZ, LowerMaxZ, Height, m.Brick, new Opening(StairDoorZ - LowerMinZ, StairDoorWidth));
        WallBuilder.AlongZ(walls, "LowerEast", w, LowerMinZ, LowerMaxZ, Height, m.Brick);
        WallBuilder.AlongX(walls, "LowerSouth", LowerMaxZ, -w, w, Height, m.Wall);
        WallBuilder.AlongX(walls, "LowerNorth", LowerMinZ, -w, w, Height, m.Wall, Opening.Door(w));
        WallBuilder.AlongZ(walls, "StairwellWest", -w, LowerMinZ - 2.4f, LowerMinZ, Height + 1f, m.Wall);
        WallBuilder.AlongZ(walls, "StairwellEast", w, LowerMinZ - 2.4f, LowerMinZ, Height + 1f, m.Wall);
        WallBuilder.AlongX(walls, "StairwellNorth", LowerMinZ - 2.4f, -w, w, Height + 1f, m.Wall);
        for (var i = 0; i < 4; i++)
            Slab.Create("UpStep" + i, lower, new Vector3(0, 0.11f + 0.22f * i, LowerMinZ - 1.1f - 0.3f * i), new Vector3(2 * w, 0.22f * (i + 1), 0.3f), m.Wall);
        BasementStairsUp.BuildShaft(lower, m);
        Furnishings.Rug(lower, "LowerPuddle", new Vector3(0.3f, 0, -22f), 1.2f, 2.4f, m.Puddle);
        Slab.Create("LowerPipe", lower, new Vector3(-w + 0.2f, Height - 0.25f, (LowerMinZ + LowerMaxZ) / 2), new Vector3(0.08f, 0.08f, LowerMaxZ - LowerMinZ), m.Rust, solid: false);

        var lamps = new GameObject("LowerLamps", lower.Transform);
        Lamps.Bulb(lamps, "LowerLamp", new Vector3(0f, Height - 0.3f, -16.5f), 0.8f, 5.5f, BasementAtmosphere.ColdBulb);
        // Its red reaches down the corridor to where the player first sees the clown under it.
        Lamps.Bulb(lamps, "ClownLamp", new Vector3(0f, Height - 0.3f, -25f), 1.6f, 7f, BasementAtmosphere.RedBulb);
        // The night outside, through the door at the top of the stairwell.
        Lamps.Bulb(lamps, "Moonlight", new Vector3(0f, Height + 0.4f, LowerMinZ - 2f), 0.9f, 5f, new Color(0.55f, 0.65f, 0.9f), cord: 0f);
    }
}
