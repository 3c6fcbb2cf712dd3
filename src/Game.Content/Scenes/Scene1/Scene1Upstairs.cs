using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The upper floor: the stairs from the front hall, the upstairs corridor with a wardrobe to hide in by the
/// top of the stairs, the boarded wall that the crowbar opens onto the crying room, the projector room, and the
/// shells of the crying room and the killing room.
/// </summary>
public static class Scene1Upstairs
{
    /// <summary>The hall's doorway onto the stairs, in its east wall.</summary>
    public static Opening HallDoorway => Opening.Door(HallDoorwayAlongWall);

    public static void Build(PlannedLevel plan, HouseMaterials m, UpstairsMaterials looks)
    {
        BuildStairwell(m);

        var upper = new GameObject("Upstairs");
        upper.Transform.LocalPosition = new Vector3(0, FloorY, 0);
        BuildShell(upper, m, looks);
        BuildLanding(plan, upper);
        BuildBoardedWall(plan, upper);
        Scene1ProjectorRoom.Build(plan, upper);
        Scene1KillingRoom.Build(plan, upper, looks);
    }

    /// <summary>A straight flight of sixteen steps rising east from the hall to the upstairs corridor, two storeys high.</summary>
    private static void BuildStairwell(HouseMaterials m)
    {
        var well = new GameObject("Stairwell");
        const float midZ = StairMidZ;
        const float inner = StairwellSouthZ - StairwellNorthZ - WallBuilder.Thickness;
        Slab.Create("Floor", well, new Vector3((StairwellWestX + CorridorWestX) / 2, -RoomShell.SlabThickness / 2, midZ),
            new Vector3(CorridorWestX - StairwellWestX, RoomShell.SlabThickness, inner), m.Floor);
        for (var i = 1; i <= StepCount; i++)
        {
            var top = i * StepRise;
            var x = FirstStepX + (i - 0.5f) * StepRun;
            Slab.Create("Step" + i, well, new Vector3(x, top / 2, midZ), new Vector3(StepRun, top, inner), m.Floor);
            // A darker nosing on each tread, so the steps read in torchlight.
            Slab.Create("Nosing", well, new Vector3(x - StepRun / 2 + 0.02f, top + 0.005f, midZ), new Vector3(0.04f, 0.01f, inner), m.Skirting, solid: false);
        }

        // The library's south wall is the stairwell's north wall as high as the ground floor; above it, and on the
        // south side and over the hall's ceiling, the stairwell has walls of its own, two storeys high.
        var walls = new GameObject("Walls", well.Transform);
        const float from = StairwellWestX + WallBuilder.Thickness / 2;
        WallBuilder.AlongX(walls, "StairwellSouth", StairwellSouthZ, from, CorridorWestX, TopY, m.Wall);
        Trim.Dress(walls, m.Skirting);
        const float above = TopY - Scene1Layout.Height - RoomShell.SlabThickness;
        const float aboveY = (Scene1Layout.Height + RoomShell.SlabThickness + TopY) / 2;
        Slab.Create("NorthAbove", well, new Vector3((from + CorridorWestX) / 2, aboveY, StairwellNorthZ),
            new Vector3(CorridorWestX - from, above, WallBuilder.Thickness), m.Wall);
        Slab.Create("WestAbove", well, new Vector3(StairwellWestX, aboveY, midZ), new Vector3(WallBuilder.Thickness, above, inner + 0.4f), m.Wall);
        Slab.Create("Ceiling", well, new Vector3((StairwellWestX + CorridorWestX) / 2, TopY + RoomShell.SlabThickness / 2, midZ),
            new Vector3(CorridorWestX - StairwellWestX, RoomShell.SlabThickness, inner + 0.4f), m.Ceiling);

        // A handrail up the south wall.
        var rail = Slab.Part("Handrail", well, new Vector3((FirstStepX + TopStepX) / 2, FloorY / 2 + 0.9f, StairwellSouthZ - 0.16f),
            Meshes.Box(new Vector3(MathF.Sqrt(FloorY * FloorY + 16f) , 0.05f, 0.05f)), m.Skirting);
        rail.Transform.LocalRotation = MathX.Euler(0, 0, MathF.Atan2(FloorY, TopStepX - FirstStepX) * MathX.Rad2Deg);

        Lamps.Bulb(well, "StairLamp", new Vector3(5.6f, TopY - 0.35f, midZ), 0.9f, 5.5f);
        Lamps.Bulb(well, "StairFootLamp", new Vector3(3.3f, 2.4f, midZ), 0.5f, 3.5f);
    }

    private static void BuildShell(GameObject upper, HouseMaterials m, UpstairsMaterials looks)
    {
        var shell = new GameObject("UpperRooms", upper.Transform);
        Room(shell, "UpperCorridor", CorridorWestX, CorridorEastX, CorridorNorthZ, CorridorSouthZ, m);
        Room(shell, "ProjectorRoom", ProjectorWestX, CorridorWestX, ProjectorNorthZ, ProjectorSouthZ, m);
        // The crying room's floor and walls belong to the house; what is in it comes with its own scene.
        Room(shell, "CryingRoomShell", CorridorEastX, EastRoomsEastX, CryingNorthZ, CryingSouthZ, m);
        Room(shell, "KillingRoomShell", CorridorEastX, EastRoomsEastX, KillingNorthZ, KillingSouthZ, m, looks.StainedFloor);

        var walls = new GameObject("Walls", shell.Transform);
        const float h = RoomHeight;
        var stairGap = new Opening((StairwellNorthZ + StairwellSouthZ) / 2 - CorridorNorthZ, StairwellSouthZ - StairwellNorthZ - WallBuilder.Thickness, h);
        WallBuilder.AlongZ(walls, "UpperCorridorWest", CorridorWestX, CorridorNorthZ, CorridorSouthZ, h, m.Wall,
            Opening.Door(ProjectorDoorZ - CorridorNorthZ), stairGap);
        WallBuilder.AlongZ(walls, "UpperCorridorEast", CorridorEastX, CorridorNorthZ, CorridorSouthZ, h, m.Wall,
            Opening.Door(BoardedWallZ - CorridorNorthZ));
        WallBuilder.AlongX(walls, "UpperCorridorSouth", CorridorSouthZ, CorridorWestX, CorridorEastX, h, m.Wall);
        WallBuilder.AlongX(walls, "UpperNorth", CorridorNorthZ, CorridorWestX, EastRoomsEastX, h, looks.StainedWall);

        WallBuilder.AlongZ(walls, "ProjectorWest", ProjectorWestX, ProjectorNorthZ, ProjectorSouthZ, h, m.BedroomWall);
        WallBuilder.AlongX(walls, "ProjectorNorth", ProjectorNorthZ, ProjectorWestX, CorridorWestX, h, m.BedroomWall);
        WallBuilder.AlongX(walls, "ProjectorSouth", ProjectorSouthZ, ProjectorWestX, CorridorWestX, h, m.BedroomWall);

        // Two walls, one per room: a mesh takes its nearest lights only, and one wall along both rooms lost the
        // torch to the crying room's fires and the killing room's lamps once they burned.
        WallBuilder.AlongZ(walls, "KillingRoomEast", EastRoomsEastX, KillingNorthZ, CryingNorthZ, h, looks.StainedWall);
        WallBuilder.AlongZ(walls, "CryingRoomEast", EastRoomsEastX, CryingNorthZ, CryingSouthZ, h, looks.StainedWall);
        WallBuilder.AlongX(walls, "CryingSouth", CryingSouthZ, CorridorEastX, EastRoomsEastX, h, looks.NurseryWall);
        WallBuilder.AlongX(walls, "CryingNorth", CryingNorthZ, CorridorEastX, EastRoomsEastX, h, looks.StainedWall,
            Opening.Door(ColumnX - CorridorEastX));
        Trim.Dress(walls, m.Skirting);

        var lamps = new GameObject("Lamps", upper.Transform);
        Lamps.Bulb(lamps, "UpperCorridorLamp", new Vector3(8.4f, h - 0.35f, -6.2f), 0.9f, 5f);
        var far = Lamps.Bulb(lamps, "UpperCorridorFarLamp", new Vector3(8.4f, h - 0.35f, -13f), 0.7f, 5f, new Color(0.85f, 0.8f, 1f));
        var flicker = far.GameObject.AddComponent<FlickeringLamp>();
        flicker.Seed = Scene1Builder.TextureSeed + 7;
        flicker.BaseIntensity = far.Intensity;
        flicker.Depth = 0.7f;
        flicker.Speed = 3f;

        var dressing = new GameObject("UpperCorridorFurniture", upper.Transform);
        Furnishings.Rug(dressing, "UpperRunner", new Vector3((CorridorWestX + CorridorEastX) / 2, 0, -10.5f), 0.9f, 11f, m.Runner);
        Furnishings.Picture(dressing, "UpperPortrait", new Vector3(CorridorEastX - 0.1f, 1.6f, -14.5f), -Vector3.UnitX, 0.4f, 0.55f, m.PictureFrame, m.Portrait);
        Furnishings.Picture(dressing, "UpperLandscape", new Vector3(CorridorWestX + 0.1f, 1.6f, -12.8f), Vector3.UnitX, 0.6f, 0.4f, m.PictureFrame, m.Landscape);
    }

    /// <summary>A room's floor (a thin slab on the ground floor's ceiling) and ceiling, in the upper floor's own frame.</summary>
    private static void Room(GameObject parent, string name, float westX, float eastX, float northZ, float southZ, HouseMaterials m,
        Engine.Rendering.Material? floor = null)
    {
        var room = new GameObject(name, parent.Transform);
        var centre = new Vector3((westX + eastX) / 2, 0, (northZ + southZ) / 2);
        var size = new Vector3(eastX - westX, 0, southZ - northZ);
        Slab.Create("Floor", room, centre with { Y = -0.025f }, size with { Y = 0.05f }, floor ?? m.Floor);
        Slab.Create("Ceiling", room, centre with { Y = RoomHeight + RoomShell.SlabThickness / 2 }, size with { Y = RoomShell.SlabThickness }, m.Ceiling);
    }

    /// <summary>A wardrobe in the corridor a few steps from the top of the stairs, to hide in when the clown comes up (all of it the plan's).</summary>
    private static void BuildLanding(PlannedLevel plan, GameObject upper) => plan.BuildThing("LandingFurniture", upper);

    /// <summary>
    /// Planks nailed over a doorway in the corridor's east wall. The crowbar prises them off and the room behind
    /// them is added to the level; the use is remembered, so a continued game finds the wall open and the room there.
    /// </summary>
    private static void BuildBoardedWall(PlannedLevel plan, GameObject upper)
    {
        var wall = plan.BuildThing("BoardedWall", upper);
        var use = Targetable.Named(wall.AddComponent<InteractableObject>(), "Boarded wall");
        use.ID = Scene1Ids.Crowbar;
        use.localizeMessageWhenLock = "The boards are nailed fast";
        use.destroyCollider = InteractableObject.DestroyCollider.Yes;
        var crowbar = wall.AddComponent<Crowbar>();
        wall.AddComponent<InteractableObjectSaveAndLoadData>().guid = Scene1UpstairsGuids.BoardedWall;

        var boards = wall.Transform.Find("Boards")!.GameObject;
        // Prised off, the planks lie on the corridor floor.
        var fallen = plan.BuildThing("FallenBoards", upper);
        var renderer = wall.GetComponent<Engine.Rendering.MeshRenderer>();
        use.OnUse.AddListener(() =>
        {
            if (renderer is not null) renderer.Enabled = false;
            boards.SetActive(false);
            fallen.SetActive(true);
            crowbar.LoadCryingRoom();
        });
    }
}
