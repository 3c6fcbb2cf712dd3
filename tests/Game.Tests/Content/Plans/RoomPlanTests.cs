/*
 * Runs small level plans, written as JSON, through PlannedLevel.Check and looks at either the
 * built scene or the fault. TwoRooms is the valid base plan, and the other cases are made from it
 * by text replacement, so its exact wording matters to them. Check parses and validates, and
 * throws a PlanException on a bad plan; building is a separate step, done inside LoadScene, where
 * BuildRooms, BuildCells and PlannedWays.Build turn the level into walls and doors, portals and
 * navigation points. Positions are compared through Vec, which allows a small error on each axis.
 */
using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Visibility;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>A plan's rooms and doorways: what they build (walls cut by the openings, doors, cells, the hunter's ways) and the faults a file can have.</summary>
public sealed class RoomPlanTests : GameTestBase
{
    /// <summary>
    /// These two names are the materials a test plan may use. The 'Stone' row relies on that name
    /// being absent here.
    /// </summary>
    private static PlanMaterials Paints() => PlanMaterials.Of().Add("Wood", new Material(Color.White) { Name = "Wood" })
        .Add("Paper", new Material(Color.White) { Name = "Paper" });

    // Two rooms side by side, A west of B, a hinged door between them swinging into B.
    private const string TwoRooms = """
        {
          "rooms": [
            { "name": "A", "x": [0, 4], "z": [0, 4], "floorMaterial": "Wood", "ceilingMaterial": "Paper", "trim": "Wood",
              "walls": [ { "side": "east", "name": "AEast", "material": "Paper" } ],
              "waypoints": [ { "name": "AMiddle", "at": [2, 2], "patrol": true } ] },
            { "name": "B", "x": [4, 8], "z": [0, 4] }
          ],
          "doorways": [
            { "name": "D", "rooms": ["A", "B"], "wall": "east", "at": 2,
              "door": { "kind": "hinged", "name": "DLeaf", "hinge": "north", "swing": "B", "material": "Wood",
                        "guid": "11111111-2222-3333-4444-555555555555", "label": "Door", "key": "BedroomKey" } }
          ],
          "things": [ { "name": "T" } ]
        }
        """;

    /// <summary>
    /// Needs no loaded scene, so the fault tests call it directly. The prefab library is empty, so
    /// a plan given here cannot lean on a prefab.
    /// </summary>
    private static PlannedLevel Check(string text) =>
        PlannedLevel.Check("Levels/test.json", PlanFiles.Parse<LevelPlan>("Levels/test.json", text), Paints(), PrefabLibrary.From([]));

    [Fact]
    public void Two_rooms_build_a_wall_cut_by_their_doorway_a_door_swinging_into_the_far_room_a_portal_and_linked_ways()
    {
        // Assigned inside the scene callback and read after LoadScene returns, hence the nullable
        // type and the later null-forgiving operator.
        PlannedLevel? level = null;
        var graph = new NavGraph();
        LoadScene(_ =>
        {
            level = Check(TwoRooms);
            level.BuildRooms();
            level.BuildCells();
            PlannedWays.Build(level.Plan, graph, d => null);
        });
        var wall = level!.Thing("AEast").Transform;
        // A piece south of the opening, the lintel over it, a piece north of it; the opening is 1.1 wide round z = 2.
        var pieces = wall.Children.Select(c => (c.GameObject.Name, c.Position, c.GameObject.GetComponent<BoxCollider>()!.Size)).ToList();
        Assert.Equal(["Piece0", "Lintel1", "Piece2"], pieces.Select(p => p.Name));
        // The opening spans 2 - 0.55 = 1.45 to 2 + 0.55 = 2.55, so the first piece fills z from 0
        // to 1.45.
        Assert.Equal(1.45f, pieces[0].Size.Z, 3);
        Assert.Equal(new Vector3(4, 2.45f, 2), pieces[1].Position, new Vec(3));
        // A height of 0.7 centred on 2.45 fills y from 2.1, the top of the opening, to 2.8, the
        // ceiling.
        Assert.Equal(0.7f, pieces[1].Size.Y, 3);
        // The frame hangs one level further down, under one of the wall's children, so the search
        // goes through grandchildren.
        Assert.Contains(wall.Children, c => c.Children.Any(s => s.GameObject.Name == "FrameJamb"));

        var leaf = level.Thing("DLeaf");
        var door = leaf.GetComponent<Door>()!;
        // A hinge at "north" puts the pivot on the low-z edge of the opening, at 1.45, and on the
        // wall's plane at x = 4.
        Assert.Equal(new Vector3(4, 0, 1.45f), leaf.Transform.Position, new Vec(3));
        // The expected number is looked up from the key's name, so renumbering the items does not
        // break the test.
        Assert.Equal(Greasepaint.Content.Plans.PlanItems.TryGet("BedroomKey", out var key) ? key : -1, door.ID);
        Assert.Equal("11111111-2222-3333-4444-555555555555", door.guid);
        // Shut, the leaf lies along the wall (+Z); open, it points into B (+X).
        Assert.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, MathX.Euler(door.ToRotation.X, door.ToRotation.Y, door.ToRotation.Z)), new Vec(3));
        // The leaf's length runs along its own X axis, so turning UnitX by a rotation gives the
        // direction the leaf points in.
        Assert.Equal(Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, leaf.Transform.Rotation), new Vec(3));

        // Single also proves that the one doorway does not yield a second portal for the way back.
        var portal = Assert.Single(Host.Runtime.Render.Cells.Portals);
        Assert.Equal(("ACell", "BCell"), (portal.From!.Name, portal.To!.Name));
        // This doorway has a door, so its portal must carry a gate.
        Assert.NotNull(portal.Gate);
        // The portal's box has depth: it begins 0.1 west of the wall's plane at x = 4, on the
        // floor and at the opening's low-z edge.
        Assert.Equal(new Vector3(3.9f, 0, 1.45f), portal.Doorway.Min, new Vec(3));

        // A doorway gives one point in each room, named doorway.room, and here they stand 0.8 to
        // either side of the wall: 4 - 0.8 = 3.2 and 4 + 0.8 = 4.8.
        var a = graph.Find("D.A");
        var b = graph.Find("D.B");
        Assert.Equal(new Vector3(3.2f, 0, 2), graph.Position(a), new Vec(3));
        Assert.Equal(new Vector3(4.8f, 0, 2), graph.Position(b), new Vec(3));
        // The link through the doorway must be the first one of the point; the link to AMiddle may
        // be at any index.
        Assert.Equal(b, graph.Neighbour(a, 0));
        Assert.Contains(graph.Find("AMiddle"), Enumerable.Range(0, graph.LinkCount(a)).Select(i => graph.Neighbour(a, i)));
        // AMiddle is the one point marked as patrol in the plan, so the doorway's own points must
        // stay out of this list.
        Assert.Equal([graph.Find("AMiddle")], graph.PatrolPoints);
    }

    /// <summary>
    /// Each row swaps one piece of TwoRooms for another and gives the start of the expected
    /// message; an empty message means the plan must stay valid. Some numbers are worked out by the
    /// check: at 3.6 the 1.1 wide opening runs from 3.05 to 4.15, past the wall's end at 4, and 20
    /// steps from x = 1 reach x = 6, a quarter of a unit per step, outside A. A hinged leaf must
    /// fit within its opening, while a sliding one must cover it.
    /// </summary>
    [Theory]
    [InlineData("\"x\": [4, 8]", "\"x\": [5, 8]", "doorways[0] (D), rooms: A's east wall (at 4) is not B's west wall (at 5): the rooms do not touch there")]
    [InlineData("\"at\": 2,", "\"at\": 3.6,", "doorways[0] (D), at: the opening (3.05 to 4.15) is not on the rooms' shared wall (0 to 4)")]
    [InlineData("\"rooms\": [\"A\", \"B\"]", "\"rooms\": [\"A\", \"C\"]", "doorways[0] (D), rooms[1]: 'C' is not a room (A, B)")]
    [InlineData("\"key\": \"BedroomKey\"", "\"key\": \"Spoon\"", "doorways[0] (D).door, key: 'Spoon' is not an item")]
    [InlineData("{ \"name\": \"B\",", "{ \"name\": \"A\",", "rooms[1] (A), name: two rooms have this name")]
    [InlineData("\"things\": [ { \"name\": \"T\" } ]", "\"things\": [ { \"name\": \"B\" } ]", "things[0] (B), name: a room has this name")]
    [InlineData("\"label\": \"Door\",", "\"label\": \"Door\", \"leafWidth\": 1.3,", "doorways[0] (D).door, leafWidth: the leaf (1.3 by 2.08) does not fit its opening (1.1 by 2.1)")]
    [InlineData("\"kind\": \"hinged\"", "\"kind\": \"sliding\"", "")]
    [InlineData("\"kind\": \"hinged\", \"name\": \"DLeaf\", \"hinge\": \"north\",", "\"kind\": \"sliding\", \"name\": \"DLeaf\", \"hinge\": \"north\", \"leafWidth\": 1,",
        "doorways[0] (D).door, leafWidth: the sliding leaf (1 by 2.15) does not cover its opening (1.1 by 2.1)")]
    [InlineData("\"hinge\": \"north\"", "\"hinge\": \"up\"", "doorways[0] (D).door, hinge: a hinged door needs the side its hinge is at")]
    [InlineData("\"guid\": \"11111111-2222-3333-4444-555555555555\"", "\"guid\": \"door\"", "doorways[0] (D).door, guid: 'door' is not a guid")]
    [InlineData("\"material\": \"Paper\" }", "\"material\": \"Stone\" }", "rooms[0] (A).walls[0], material: 'Stone' is not a material")]
    [InlineData("\"at\": [2, 2]", "\"at\": [5, 2]", "rooms[0] (A).waypoints[0] (AMiddle), at: [5, 2] is not in A")]
    [InlineData("\"waypoints\": [", "\"hunted\": false, \"waypoints\": [", "rooms[0] (A), waypoints: a room the hunter never comes to has no points of its way")]
    [InlineData("\"patrol\": true }", "\"patrol\": true, \"links\": [\"Nowhere\"] }", "rooms[0] (A).waypoints[0] (AMiddle), links: 'Nowhere' is not a point of A (D.A, AMiddle)")]
    [InlineData("\"wall\": \"east\"", "\"wall\": \"west\"", "doorways[0] (D), rooms: A's west wall (at 0) is not B's east wall (at 8): the rooms do not touch there")]
    [InlineData("\"things\": [", "\"stairs\": [ { \"name\": \"S\", \"from\": \"A\", \"to\": \"B\", \"foot\": [1, 2], \"steps\": 20, \"width\": 1 } ], \"things\": [",
        "stairs[0] (S), foot: the flight from [1, 2] to [6, 2] is not in A")]
    [InlineData("\"things\": [", "\"stairs\": [ { \"name\": \"S\", \"from\": \"A\", \"to\": \"Loft\", \"foot\": [1, 2], \"steps\": 8, \"width\": 1 } ], \"things\": [",
        "stairs[0] (S), to: 'Loft' is not a room")]
    public void A_fault_in_the_rooms_or_doorways_names_the_file_the_entry_and_the_field(string from, string to, string expected)
    {
        // Replace returns the text unchanged when it finds nothing, so without this a row could
        // silently test the unaltered plan.
        Assert.Contains(from, TwoRooms);
        var text = TwoRooms.Replace(from, to);
        // Passing here just means that Check did not throw.
        if (expected.Length == 0)
        {
            Check(text);
            return;
        }
        var fault = Assert.Throws<PlanException>(() => Check(text));
        // Comparing from the start pins the file, entry and field together, while leaving the
        // message free to say more after the expected part.
        Assert.StartsWith("Levels/test.json: " + expected, fault.Message);
    }

    [Fact]
    public void Two_doorways_or_two_doors_of_one_name_or_one_save_key_are_faults()
    {
        // Adds a second doorway whose NAME, LEAF and GUID are filled in per case. At 3.2 an
        // opening of 1.1 runs from 2.65 to 3.75, clear of the first one, which ends at 2.55, so
        // position is not what fails.
        var second = TwoRooms.Replace("""
                        "guid": "11111111-2222-3333-4444-555555555555", "label": "Door", "key": "BedroomKey" } }
            """, """
                        "guid": "11111111-2222-3333-4444-555555555555", "label": "Door", "key": "BedroomKey" } },
                    { "name": "NAME", "rooms": ["A", "B"], "wall": "east", "at": 3.2,
                      "door": { "kind": "hinged", "name": "LEAF", "hinge": "north", "swing": "B", "guid": "GUID" } }
            """);
        // The replaced block must match TwoRooms to the last space; this catches the moment it no
        // longer does.
        Assert.NotEqual(TwoRooms, second);
        const string otherGuid = "99999999-2222-3333-4444-555555555555";
        // Every case repeats exactly one of the three values and keeps the other two new, so the
        // message can have one cause.
        foreach (var (name, leaf, guid, expected) in new[]
        {
            ("D", "Other", otherGuid, "doorways[1] (D), name: two doorways have this name"),
            ("E", "DLeaf", otherGuid, "doorways[1] (E).door, name: two doors have this name"),
            ("E", "Other", "11111111-2222-3333-4444-555555555555", "doorways[1] (E).door, guid: another door saves under this key"),
        })
        {
            var text = second.Replace("NAME", name).Replace("LEAF", leaf).Replace("GUID", guid);
            Assert.StartsWith("Levels/test.json: " + expected, Assert.Throws<PlanException>(() => Check(text)).Message);
        }
        // The control case: with all three values new, the same plan passes, which ties the faults
        // above to the repeats.
        Check(second.Replace("NAME", "E").Replace("LEAF", "Other").Replace("GUID", otherGuid));
    }

    [Fact]
    public void A_hatch_is_a_portal_through_the_ceiling_of_the_room_below_and_its_lid_is_the_codes()
    {
        var withHatch = TwoRooms.Replace("\"things\": [", "\"hatches\": [ { \"name\": \"H\", \"below\": \"A\", \"above\": \"outside\", \"at\": [1, 1], \"size\": [0.8, 0.6] } ], \"things\": [");
        Assert.NotEqual(TwoRooms, withHatch);
        LoadScene(_ =>
        {
            var level = Check(withHatch);
            level.BuildRooms();
            level.BuildCells();
        });
        // The hatch leads to "outside", which has no cell, so To is null; that tells its portal
        // from the one of doorway D.
        var hatch = Assert.Single(Host.Runtime.Render.Cells.Portals, p => p.To is null);
        Assert.Equal("ACell", hatch.From!.Name);
        // The opening is centred on A's ceiling at 2.8, the same height at which the lintel ends
        // in the wall test.
        Assert.Equal(new Vector3(1, 2.8f, 1), hatch.Doorway.Center, new Vec(3));
        // The plan's size gives X and Z; the 0.2 in Y is the depth of the portal's box, half above
        // the ceiling and half below.
        Assert.Equal(new Vector3(0.8f, 0.2f, 0.6f), hatch.Doorway.Size, new Vec(3));

        // Giving the lid a name and a guid but no "made" is a fault, found by Check before
        // anything is built.
        var built = withHatch.Replace("\"size\": [0.8, 0.6] }", "\"size\": [0.8, 0.6], \"door\": { \"name\": \"Lid\", \"guid\": \"99999999-2222-3333-4444-555555555555\" } }");
        Assert.StartsWith("Levels/test.json: hatches[0] (H).door, made: a hatch's lid is made by the scene's code", Assert.Throws<PlanException>(() => Check(built)).Message);
    }

    /// <summary>
    /// Treats two vectors as equal when each axis differs by less than 10 to the power of -digits:
    /// with 3, a gap of 0.0005 passes and 0.002 does not.
    /// </summary>
    private sealed class Vec(int digits) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < Tol && MathF.Abs(a.Y - b.Y) < Tol && MathF.Abs(a.Z - b.Z) < Tol;
        /// <summary>
        /// Vectors that count as equal can differ in their bits, so a hash made from the
        /// coordinates could split them; a constant keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
        private float Tol => MathF.Pow(10, -digits);
    }
}
