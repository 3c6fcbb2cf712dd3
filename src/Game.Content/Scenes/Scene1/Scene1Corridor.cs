using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The corridor's dressing: a worn runner down its length and old pictures on both walls; the back hall at its end.</summary>
public static class Scene1Corridor
{
    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        var corridor = new GameObject("CorridorFurniture");
        const float face = CorridorHalfWidth - WallBuilder.Thickness / 2;
        Furnishings.Rug(corridor, "Runner", new Vector3(0, 0, (CorridorMaxZ + CorridorMinZ) / 2), 1.1f, CorridorMaxZ - CorridorMinZ - 0.6f, m.Runner);
        Furnishings.Picture(corridor, "CorridorLandscape", new Vector3(face, 1.6f, -7.6f), -Vector3.UnitX, 0.6f, 0.45f, m.PictureFrame, m.Landscape);
        Furnishings.Picture(corridor, "CorridorPortrait", new Vector3(-face, 1.65f, -12.6f), Vector3.UnitX, 0.45f, 0.6f, m.PictureFrame, m.Portrait);
        Furnishings.Picture(corridor, "StairwellPortrait", new Vector3(face, 1.6f, -13.4f), -Vector3.UnitX, 0.35f, 0.45f, m.PictureFrame, m.Portrait);
        Scene1BackHall.Build(plan, m);
    }
}
