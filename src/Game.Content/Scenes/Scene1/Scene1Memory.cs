using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Guidance.Journal;
using Greasepaint.Game.World.CodeLocks;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What the house lets the player remember: the journal with the house's aim and item names, the two written
/// codes it copies once seen, and the rooms of the map, each hidden under a cover until first entered.
/// </summary>
public static class Scene1Memory
{
    public const string AimKey = "Journal.Aim.House";
    public const string PaintingClue = "PaintingCode";
    public const string StudyClue = "StudyCode";

    /// <summary>The names of the house's items, by item id.</summary>
    public static readonly string[] ItemNames =
        ["Bedroom key", "Crowbar", "Teddy bear", "Music box", "Candle", "Journal.Item.Knife", "Film reel", "Cellar key"];

    /// <summary>Just under the ceiling, above the map's marker: the map camera's picture starts a little higher.</summary>
    public const float CoverHeight = Height - 0.1f;

    public static void Build(PlannedLevel plan)
    {
        JournalScreen.Build(AimKey, ItemNames);
        Clues();
        MapRooms(plan);
    }

    private static void Clues()
    {
        var clues = new GameObject("JournalClues");
        if (GameObject.FindObjectOfType<RandomCode>(true) is { } painted && painted.codeNumbers is [{ } first, ..])
        {
            var clue = new GameObject("PaintingClue", clues.Transform).AddComponent<JournalClue>();
            clue.clueId = PaintingClue;
            clue.labelKey = "Journal.Clue.Painting";
            clue.paintedCode = painted;
            clue.writtenAt = first.Transform.Parent?.GameObject;
        }
        if (GameObject.FindObjectOfType<RandomCodeInLibrary>(true) is { } written)
        {
            var clue = written.GameObject.AddComponent<JournalClue>();
            clue.clueId = StudyClue;
            clue.labelKey = "Journal.Clue.Study";
            clue.writtenCode = written.textMesh;
        }
    }

    /// <summary>The rooms the house's plan puts on the map, under their map names (the explored map saves those).</summary>
    private static void MapRooms(PlannedLevel plan)
    {
        var map = new GameObject("MapRooms");
        map.AddComponent<MapReveal>().playerTag = Scene1Ids.PlayerTag;
        // The map's own background, so an unknown room is simply not there.
        var unknown = new Material(new Color(0.05f, 0.05f, 0.06f)) { Name = "MapUnknown", Lit = false };
        foreach (var plannedRoom in plan.Plan.Rooms)
        {
            if (plannedRoom.Map is not { } id) continue;
            var (minX, maxX, minZ, maxZ) = (HouseGeometry.MinX(plannedRoom), HouseGeometry.MaxX(plannedRoom), HouseGeometry.MinZ(plannedRoom), HouseGeometry.MaxZ(plannedRoom));
            var room = new GameObject("MapRoom" + id, map.Transform).AddComponent<MapRoom>();
            room.roomId = id;
            (room.minX, room.maxX, room.minZ, room.maxZ) = (minX, maxX, minZ, maxZ);
            var cover = new GameObject("Cover", room.Transform) { Layer = Scene1Map.MapOnlyLayer };
            cover.Transform.Position = new Vector3((minX + maxX) / 2, CoverHeight, (minZ + maxZ) / 2);
            // A little over the walls around it, which would otherwise outline the unknown room.
            var size = new Vector3(maxX - minX + WallBuilder.Thickness, 0.05f, maxZ - minZ + WallBuilder.Thickness);
            cover.AddComponent<MeshRenderer>().Mesh = Meshes.Box(size);
            cover.GetComponent<MeshRenderer>()!.Material = unknown;
            room.cover = cover;
        }
    }
}
