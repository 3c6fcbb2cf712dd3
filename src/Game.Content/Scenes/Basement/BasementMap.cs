using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The cellar's map, as the house's: the rooms its plan puts on the map, each shown once the player has entered it
/// (the explored map is saved with the journal), an overhead view of the floor the player is on (the landing and
/// the storeroom, or the lower level 3.2 m under them) with the player's marker, and the HUD's map button.
/// </summary>
public static class BasementMap
{
    public const int TextureWidth = Scene1Map.TextureWidth, TextureHeight = Scene1Map.TextureHeight;

    /// <summary>The view's middle: from the stairwell's far wall to the landing's south wall.</summary>
    public static readonly Vector3 Centre = new(0f, 0f, -16.7f);

    /// <summary>Half the picture's height in metres: the whole length of the cellar, with a margin.</summary>
    public const float HalfHeight = 17.4f;

    private const float CameraHeight = 30f;

    /// <summary>How far under a room's ceiling its cover lies, and a floor's slice stops: just under the ceiling.</summary>
    private const float UnderCeiling = 0.05f;

    public static void Build(PlannedLevel plan)
    {
        var floors = Floors(plan);
        BuildRooms(plan, floors);
        // The map looks down past the ceilings (the stairwell's reaches up to the upper floor's slice).
        foreach (var look in GameObject.FindObjectsOfType<MeshRenderer>(includeInactive: true))
            if (look.GameObject.Name == "Ceiling") look.GameObject.Layer = Scene1Map.CeilingLayer;
        foreach (var cam in GameObject.FindObjectsOfType<Camera>(includeInactive: true))
            cam.CullingMask &= ~(1 << Scene1Map.MapOnlyLayer);
        var camera = BuildCamera(floors);
        Scene1Map.PlayerMarker();
        Scene1Map.BuildPanel(camera);
        if (GameObject.FindObjectOfType<UIManager>(true) is { } hud) Scene1Guidance.BuildMapButton(hud);
    }

    private static void BuildRooms(PlannedLevel plan, MapFloors.Floor[] floors)
    {
        var map = new GameObject("MapRooms");
        map.AddComponent<MapReveal>().playerTag = Scene1Ids.PlayerTag;
        // The map's own background, so an unknown room is simply not there.
        var unknown = new Material(new Color(0.05f, 0.05f, 0.06f)) { Name = "MapUnknown", Lit = false };
        foreach (var planned in plan.Plan.Rooms)
        {
            if (planned.Map is not { } id) continue;
            var room = new GameObject("MapRoom" + id, map.Transform).AddComponent<MapRoom>();
            room.roomId = id;
            (room.minX, room.maxX) = (HouseGeometry.MinX(planned), HouseGeometry.MaxX(planned));
            (room.minZ, room.maxZ) = (HouseGeometry.MinZ(planned), HouseGeometry.MaxZ(planned));
            // Rooms lie over rooms down here: the one entered is the one whose floor is under the player's feet.
            (room.minY, room.maxY) = (planned.Floor - UnderCeiling, planned.Floor + planned.Height);
            // Under the top of the map's slice of the room's floor, so its floor's map shows it (a stairwell's
            // ceiling may be higher up, in the floor above).
            var slice = floors[0];
            foreach (var floor in floors)
                if (planned.Floor >= floor.from) slice = floor;
            var cover = new GameObject("Cover", room.Transform) { Layer = Scene1Map.MapOnlyLayer };
            cover.Transform.Position = new Vector3((room.minX + room.maxX) / 2, slice.top - UnderCeiling, (room.minZ + room.maxZ) / 2);
            // A little over the walls around it, which would otherwise outline the unknown room.
            var size = new Vector3(room.maxX - room.minX + WallBuilder.Thickness, UnderCeiling, room.maxZ - room.minZ + WallBuilder.Thickness);
            cover.AddComponent<MeshRenderer>().Mesh = Meshes.Box(size);
            cover.GetComponent<MeshRenderer>()!.Material = unknown;
            room.cover = cover;
        }
    }

    private static Camera BuildCamera(MapFloors.Floor[] floors)
    {
        var rig = new GameObject("MapCamera");
        rig.Transform.Position = Centre + new Vector3(0, CameraHeight, 0);
        // Looking straight down with north (-Z) at the top of the picture.
        rig.Transform.Rotation = MathX.Euler(-90f, 0f, 0f);
        var camera = rig.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = HalfHeight;
        camera.TargetTexture = new RenderTexture(TextureWidth, TextureHeight);
        camera.SceneFog = false;
        camera.UsesRoomCells = false;
        camera.AmbientLight = new Color(0.62f, 0.6f, 0.58f);
        camera.ClearColor = new Color(0.05f, 0.05f, 0.06f);
        camera.CullingMask = ~(1 << Scene1Map.CeilingLayer);
        // Off until the map opens.
        camera.Enabled = false;
        var slices = rig.AddComponent<MapFloors>();
        slices.mapCamera = camera;
        slices.playerTag = Scene1Ids.PlayerTag;
        slices.floors = floors;
        return camera;
    }

    /// <summary>
    /// The cellar's two floors, from the plan's rooms: the lower level's (from its floor up to under its ceiling)
    /// and the upper floor's; the player is on the upper one from halfway up the stairs between them.
    /// </summary>
    private static MapFloors.Floor[] Floors(PlannedLevel plan)
    {
        var upper = plan.Room("Landing");
        var lower = plan.Room("LowerCorridor");
        var halfway = (upper.Floor + lower.Floor) / 2;
        return
        [
            new MapFloors.Floor { from = float.NegativeInfinity, bottom = lower.Floor - UnderCeiling, top = lower.Floor + lower.Height - UnderCeiling },
            // From just under the upper floor's slabs: the lower rooms' ceilings under them are cut away.
            new MapFloors.Floor { from = halfway, bottom = upper.Floor - 2 * upper.FloorThickness, top = upper.Floor + upper.Height - UnderCeiling },
        ];
    }
}
