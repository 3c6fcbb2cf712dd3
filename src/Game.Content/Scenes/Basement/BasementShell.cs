using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Rendering;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The cellar's rooms: the landing under the stairs, the fallen-in passage, the storeroom, and the lower corridor
/// with the small stairwell behind the cellar door and the stairs back up to the storeroom; their few cold bulbs, and the damp on floors and walls.
/// </summary>
public static class BasementShell
{
    public static void Build(PlannedLevel plan, CellarMaterials m)
    {
        var cellar = plan.BuildThing("Cellar");
        RoomShell.Build(cellar, "Landing", LandingMinX, LandingMaxX, LandingMinZ, LandingMaxZ, Height, m.Floor, m.Ceiling);
        RoomShell.Build(cellar, "Passage", -PassageHalfWidth - 0.1f, PassageHalfWidth + 0.1f, PassageMinZ, PassageMaxZ, Height, m.Floor, m.Ceiling);
        BasementStairsUp.BuildStoreroom(plan.Thing("Storeroom"), m);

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
        BuildLowerLevel(plan, m);

        // The cold bulb at the foot of the stairs stutters as the player comes down, then settles.
        var landing = plan.Thing("LandingLamp").GetComponent<Light>()!;
        var stutter = landing.GameObject.AddComponent<Game.Effects.BlueLightFlicker>();
        stutter.settledIntensity = landing.Intensity;
        stutter.seed = BasementBuilder.TextureSeed + 1;
    }

    /// <summary>The lower corridor and the stairwell behind the cellar door, round the plan's steps, bulbs and the stairs back up.</summary>
    private static void BuildLowerLevel(PlannedLevel plan, CellarMaterials m)
    {
        var lower = plan.BuildThing("LowerLevel");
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
        BasementStairsUp.BuildShaft(plan.Thing("StairShaft"), m);
    }
}
