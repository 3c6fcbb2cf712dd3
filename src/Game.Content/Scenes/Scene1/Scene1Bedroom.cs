using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Player;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The bedroom behind the locked door: a wardrobe and a bed to hide in, the teddy bear and the fuses.</summary>
public static class Scene1Bedroom
{
    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        var bedroom = new GameObject("BedroomFurniture");
        var inner = SideRoomMinZ + WallBuilder.Thickness / 2;

        // Wardrobe against the north wall; the player hides inside and looks out through the gap of its doors.
        var wardrobeAt = new Vector3(3.8f, 0f, inner + 0.3f);
        Slab.Create("WardrobeBack", bedroom, wardrobeAt + new Vector3(0, 1.05f, -0.27f), new Vector3(1.4f, 2.1f, 0.06f), m.Furniture);
        Slab.Create("WardrobeLeft", bedroom, wardrobeAt + new Vector3(-0.67f, 1.05f, 0), new Vector3(0.06f, 2.1f, 0.6f), m.Furniture);
        Slab.Create("WardrobeRight", bedroom, wardrobeAt + new Vector3(0.67f, 1.05f, 0), new Vector3(0.06f, 2.1f, 0.6f), m.Furniture);
        Slab.Create("WardrobeTop", bedroom, wardrobeAt + new Vector3(0, 2.13f, 0), new Vector3(1.4f, 0.06f, 0.6f), m.Furniture);
        Slab.Create("WardrobeDoorLeft", bedroom, wardrobeAt + new Vector3(-0.36f, 1.05f, 0.28f), new Vector3(0.66f, 2.0f, 0.04f), m.DoorWood);
        Slab.Create("WardrobeDoorRight", bedroom, wardrobeAt + new Vector3(0.36f, 1.05f, 0.28f), new Vector3(0.66f, 2.0f, 0.04f), m.DoorWood);
        HidingPlaces.Build(bedroom, "WardrobeHiding", wardrobeAt + new Vector3(0, 1f, 0.9f), new Vector3(1.4f, 2f, 0.9f),
            wardrobeAt + new Vector3(0, 1.5f, 0.1f), 180f, -5f);

        // Bed along the east wall; the hiding view is from under it, looking at the door.
        var bedAt = new Vector3(BedroomMaxX - 0.1f - 1f, 0f, -9.6f);
        Slab.Create("BedFrame", bedroom, bedAt + new Vector3(0, 0.3f, 0), new Vector3(2f, 0.12f, 2.1f), m.Furniture);
        Slab.Create("Mattress", bedroom, bedAt + new Vector3(0, 0.45f, 0), new Vector3(1.9f, 0.18f, 2f), m.Fabric, solid: false);
        Slab.Create("Pillow", bedroom, bedAt + new Vector3(0.55f, 0.6f, 0), new Vector3(0.5f, 0.1f, 0.8f), m.Bone, solid: false);
        foreach (var (x, z) in new[] { (-0.95f, -1f), (0.95f, -1f), (-0.95f, 1f), (0.95f, 1f) })
            Slab.Create("BedLeg", bedroom, bedAt + new Vector3(x, 0.12f, z), new Vector3(0.08f, 0.24f, 0.08f), m.Furniture);
        HidingPlaces.Build(bedroom, "BedHiding", bedAt + new Vector3(-1.5f, 1f, 0), new Vector3(1f, 2f, 2.1f),
            bedAt + new Vector3(-0.2f, 0.15f, 0), 90f, 0f, glimmer: 2.9f);

        Scene1BedroomFinds.Build(bedroom, m);

        BuildDressing(bedroom, m, bedAt);

        // The one lamp of the bedroom barely works.
        Lamps.Bulb(bedroom, "BedroomLamp", new Vector3(4f, Height - 0.35f, -10f), 1.25f, 6.8f, new Color(1f, 0.55f, 0.45f));
    }

    /// <summary>A headboard, a bedside table with a weak lamp, a chest of drawers, a rug and a portrait over the bed.</summary>
    private static void BuildDressing(GameObject bedroom, HouseMaterials m, Vector3 bedAt)
    {
        const float east = BedroomMaxX - WallBuilder.Thickness / 2;
        const float south = SideRoomMaxZ - WallBuilder.Thickness / 2;
        Slab.Create("Headboard", bedroom, new Vector3(east - 0.04f, 0.6f, bedAt.Z), new Vector3(0.06f, 1.2f, 2.1f), m.Furniture);
        Furnishings.Rug(bedroom, "BedroomRug", new Vector3(bedAt.X - 1.4f, 0, bedAt.Z), 1.4f, 2.4f, m.Rug);
        Furnishings.Picture(bedroom, "BedPortrait", new Vector3(east, 1.75f, bedAt.Z), -Vector3.UnitX, 0.55f, 0.75f, m.PictureFrame, m.Portrait);

        var bedside = Furnishings.Table(bedroom, "BedsideTable", new Vector3(east - 0.3f, 0, bedAt.Z - 1.4f), new Vector3(0.45f, 0.55f, 0.45f), m.Furniture);
        var lampBase = Slab.Part("BedsideLamp", bedside, new Vector3(0, 0.55f, 0), Meshes.Cylinder(0.05f, 0.25f, 10), m.Bone);
        var glowColour = new Color(1f, 0.6f, 0.35f);
        Lamps.Bulb(lampBase, "BedsideGlow", new Vector3(0, 0.3f, 0), 0.8f, 3.5f, glowColour, cord: 0f);
        // A shade round the bulb that glows faintly itself.
        Slab.Part("Lampshade", lampBase, new Vector3(0, 0.3f, 0), Meshes.Cylinder(0.13f, 0.17f, 14), HouseMaterials.Glowing(new Color(0.45f, 0.27f, 0.16f)));

        var chestAt = new Vector3(3.6f, 0, south - 0.25f);
        Slab.Create("ChestOfDrawers", bedroom, chestAt + new Vector3(0, 0.45f, 0), new Vector3(1.1f, 0.9f, 0.45f), m.Furniture);
        for (var i = 0; i < 3; i++)
        {
            Slab.Create("ChestDrawer", bedroom, chestAt + new Vector3(0, 0.17f + i * 0.27f, -0.235f), new Vector3(1f, 0.22f, 0.02f), m.DoorWood, solid: false);
            Slab.Create("ChestHandle", bedroom, chestAt + new Vector3(0, 0.17f + i * 0.27f, -0.255f), new Vector3(0.2f, 0.025f, 0.02f), m.Brass, solid: false);
        }
    }
}
