using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Core;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The front hall: a side table with an empty candle holder, the storm window, and the scary props that the
/// Relax mode removes (the fuse box on the west wall is built with the power).
/// </summary>
public static class Scene1Hall
{
    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        var hall = new GameObject("FrontHallFurniture");

        var table = Slab.Create("SideTable", hall, new Vector3(HallMaxX - 0.4f, 0.4f, -2.75f), new Vector3(0.5f, 0.8f, 0.8f), m.Furniture);
        BuildCandleHolder(hall, m, table.Transform.LocalPosition + new Vector3(0, 0.42f, 0.15f));

        BuildHorrorProps(hall, m);
        BuildDressing(hall, m);
        Scene1Porch.Build(plan, m);
    }

    /// <summary>What makes the hall a hall: a rug, a portrait that watches the door, a coat stand and a bench.</summary>
    private static void BuildDressing(GameObject hall, HouseMaterials m)
    {
        const float west = HallMinX + WallBuilder.Thickness / 2;
        Furnishings.Rug(hall, "HallRug", new Vector3(0, 0, -3.2f), 2.2f, 3.2f, m.Rug);
        Furnishings.Picture(hall, "HallPortrait", new Vector3(west, 1.65f, -2.2f), Vector3.UnitX, 0.5f, 0.7f, m.PictureFrame, m.Portrait);

        var stand = new GameObject("CoatStand", hall.Transform);
        stand.Transform.LocalPosition = new Vector3(HallMinX + 0.45f, 0, -0.55f);
        var standBox = stand.AddComponent<Engine.Physics.BoxCollider>();
        standBox.Center = new Vector3(0, 0.9f, 0);
        standBox.Size = new Vector3(0.3f, 1.8f, 0.3f);
        Slab.Part("Pole", stand, new Vector3(0, 0.9f, 0), Meshes.Cylinder(0.025f, 1.8f, 8), m.Furniture);
        Slab.Part("Foot", stand, new Vector3(0, 0.02f, 0), Meshes.Cylinder(0.18f, 0.04f, 12), m.Furniture);
        Slab.Part("Coat", stand, new Vector3(0.06f, 1.3f, 0), Meshes.Box(new Vector3(0.12f, 0.7f, 0.32f)), m.Fabric);

        BuildStormWindow(hall, m);

        Slab.Create("Bench", hall, new Vector3(HallMinX + 0.3f, 0.22f, -2.6f), new Vector3(0.4f, 0.44f, 1.2f), m.Furniture);
    }

    /// <summary>
    /// An empty brass holder on the side table. It takes nothing: the kitchen's candle is kept for the crying
    /// picture upstairs, and a holder that used it up would leave that picture without its third offering.
    /// </summary>
    private static void BuildCandleHolder(GameObject hall, HouseMaterials m, Vector3 at) =>
        Slab.Create("CandleHolder", hall, at, new Vector3(0.14f, 0.05f, 0.14f), m.Brass);

    /// <summary>A window in the east wall by the front door: its moonlight falls across the hall to the west wall.</summary>
    private static void BuildStormWindow(GameObject hall, HouseMaterials m) =>
        Scene1Windows.Build(hall, "StormWindow", new Vector3(HallMaxX - WallBuilder.Thickness / 2, 1.55f, -0.5f), -Vector3.UnitX, m,
            moon: 2.8f, range: 9.6f, aimAt: new Vector3(HallMinX + 0.5f, 0.3f, -4f));

    private static void BuildHorrorProps(GameObject hall, HouseMaterials m)
    {
        var props = new GameObject("HorrorProps", hall.Transform);
        Scary(Slab.Create("BloodSmear", props, new Vector3(HallMaxX - 0.11f, 1.3f, -3.4f), new Vector3(0.01f, 0.7f, 0.35f), m.Blood, solid: false));
        Scary(Slab.Create("BloodPool", props, new Vector3(1.2f, 0.003f, -4.8f), new Vector3(0.7f, 0.005f, 0.5f), m.Blood, solid: false));

        // A rag doll hanging from the ceiling by a rope.
        var doll = new GameObject("HangingDoll", props.Transform);
        doll.Transform.LocalPosition = new Vector3(-1.9f, Height - 1.1f, -5.2f);
        doll.AddComponent<HorrorThing>();
        Slab.Part("Rope", doll, new Vector3(0, 0.75f, 0), Meshes.Box(new Vector3(0.015f, 0.7f, 0.015f)), m.Furniture);
        Slab.Part("Head", doll, new Vector3(0, 0.3f, 0), Meshes.Sphere(0.11f, 12, 8), m.Bone);
        var body = new GameObject("Body", doll.Transform);
        Slab.AddLook(body, Meshes.Box(new Vector3(0.2f, 0.4f, 0.1f)), m.Fabric);

        var skull = Slab.Part("Skull", props, new Vector3(HallMaxX - 0.4f, 0.9f, -2.75f), Meshes.Sphere(0.09f, 12, 8), m.Bone);
        skull.AddComponent<HorrorThing>();
    }

    private static void Scary(GameObject prop) => prop.AddComponent<HorrorThing>();
}
