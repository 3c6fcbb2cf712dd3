using System.Numerics;
using Greasepaint.Content.Characters;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Scenes;
using Greasepaint.Game.Characters;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The hunt upstairs: the clown's waypoints from the front hall up the stairs, along the upstairs corridor, into
/// the projector room, and (once the boards are off and the column is down) through the crying room into the
/// killing room; and a third clown waiting at the far end of the upstairs corridor.
/// A clown chases and catches only a player on its own floor (its height check), so a clown downstairs does not
/// come for a player upstairs by sight: it comes up after the footsteps it hears from there, by its patrol, or
/// by searching where it last saw them on the stairs. The clown woken upstairs is the one that is already there.
/// </summary>
public static class Scene1UpstairsHunt
{
    /// <summary>The upstairs spawn point: the north end of the upstairs corridor, out of sight of the front hall and over 12 m from it.</summary>
    public static readonly Vector3 UpstairsSpawn = Up(8.4f, CorridorNorthZ + 0.8f);

    public static void Build(Scene scene)
    {
        var hunt = Root(scene, "Hunt");
        var graph = hunt?.GetComponentInChildren<NavigationGraph>()?.Graph;
        if (hunt is null || graph is null) return;
        var column = GameObject.Find("BrickColumn")?.GetComponent<Door>();
        var boards = GameObject.Find("BoardedWall")?.GetComponent<InteractableObject>();
        BuildWaypoints(graph, column, boards);
        BuildClown(hunt, Root(scene, "Player"));
    }

    private static GameObject? Root(Scene scene, string name)
    {
        foreach (var root in scene.GetRootObjects())
            if (root.Name == name) return root;
        return null;
    }

    private static void BuildWaypoints(NavGraph g, Door? column, InteractableObject? boards)
    {
        int N(string name, Vector3 at, bool patrol = false) => g.AddNode(name, at, patrol);

        // Up the stairs from the hall: a waypoint on the flight itself, so a clown caught half way up has one near.
        var byTheStairs = N("HallByTheStairs", BeforeTheStairs);
        var stairFoot = N("StairFoot", FootOfTheStairs with { X = FirstStepX - 0.25f });
        var stairMiddle = N("StairMiddle", new Vector3((FirstStepX + TopStepX) / 2, FloorY / 2, StairMidZ));
        var stairTop = N("StairTop", TopOfTheStairs);

        var landing = N("UpperLanding", Up(8.05f, -3.7f), patrol: true);
        var corridor = N("UpperCorridor", UpstairsCorridor, patrol: true);
        var projectorDoorway = N("ProjectorDoorway", BeforeTheProjectorDoor);
        var projectorRoom = N("ProjectorRoom", InTheProjectorRoom, patrol: true);
        var projectorCorner = N("ProjectorCorner", Up(4.4f, -8.3f));
        var boardedDoorway = N("BoardedDoorway", BeforeTheBoardedWall);
        var corridorNorth = N("UpperCorridorNorth", Up(8.4f, -13.2f), patrol: true);
        var corridorEnd = N("UpperCorridorEnd", Up(8.4f, CorridorNorthZ + 0.9f));

        var cryingRoom = N("CryingRoom", InTheCryingRoom, patrol: true);
        var beforeColumn = N("BeforeTheColumn", BeforeTheColumn);
        var killingDoorway = N("KillingRoomDoorway", InTheKillingRoom);
        var killingRoom = N("KillingRoom", Up(10.4f, -13.4f), patrol: true);

        var hallFront = g.Find("HallFront");
        var hallEast = g.Find("HallEast");
        if (hallFront >= 0) g.Connect(hallFront, byTheStairs);
        if (hallEast >= 0) g.Connect(hallEast, byTheStairs);
        g.Connect(byTheStairs, stairFoot);
        g.Connect(stairFoot, stairMiddle);
        g.Connect(stairMiddle, stairTop);
        g.Connect(stairTop, landing);
        g.Connect(landing, corridor);
        g.Connect(corridor, projectorDoorway);
        g.Connect(projectorDoorway, projectorRoom);
        g.Connect(projectorRoom, projectorCorner);
        g.Connect(projectorDoorway, boardedDoorway);
        g.Connect(boardedDoorway, corridorNorth);
        g.Connect(corridorNorth, corridorEnd);
        // Into the crying room only once the boards are off, into the killing room only once the column has sunk.
        g.Connect(boardedDoorway, cryingRoom, boards is null ? null : new UsedObjectGate(boards));
        g.Connect(cryingRoom, beforeColumn);
        g.Connect(beforeColumn, killingDoorway, column is null ? null : new DoorGate(column));
        g.Connect(killingDoorway, killingRoom);
    }

    private static void BuildClown(GameObject hunt, GameObject? player)
    {
        var spawner = hunt.GetComponentInChildren<SpawnClown>();
        if (spawner is null) return;
        // Facing back down the corridor, towards the stairs the player comes up.
        var clown = ClownBuilder.Build("ClownUpstairs", UpstairsSpawn, 180f, player, new ClownLook(), Scene1Ids.CellarKey);
        clown.Transform.SetParent(hunt.Transform);
        spawner.positionSpawns.Add(clown);
    }
}
