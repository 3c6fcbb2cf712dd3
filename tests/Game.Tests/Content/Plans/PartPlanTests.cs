/*
 * Tests how the parts written in level and prefab files are checked and then built into objects.
 * Check wraps some things in a level file, parses it and checks it against a set of paints and a
 * prefab library, and throws a PlanException on a fault, before any object is made. A sound level
 * is then built inside LoadScene, whole by BuildThings or one thing at a time by BuildThing, and
 * Thing finds a built part by its name. The assertions compare the objects' places, components and
 * materials with the numbers in the text.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>The plan files' parts: what a part builds, and the message a fault in a file gives before anything is built.</summary>
public sealed class PartPlanTests : GameTestBase
{
    private static PlanMaterials Paints() => PlanMaterials.Of().Add("Wood", new Material(Color.White) { Name = "Wood" });

    /// <summary>
    /// The seat names no material, so whatever it is drawn with must come from the thing that
    /// places the prefab.
    /// </summary>
    private static readonly PrefabLibrary Stool = PrefabLibrary.From([("Prefabs/test.json", PlanFiles.Parse<PrefabFile>("Prefabs/test.json",
        """{ "prefabs": [ { "name": "Stool", "parts": [ { "name": "Seat", "shape": "slab", "at": [0, 0.4, 0], "size": [0.4, 0.05, 0.4] } ] } ] }"""))]);

    /// <summary>
    /// Takes the entries of the things array without its brackets, so two things are written with a
    /// comma between them. Both parsing and checking can throw from here, and nothing is built yet.
    /// </summary>
    private static PlannedLevel Check(string things) =>
        PlannedLevel.Check("Levels/test.json", PlanFiles.Parse<LevelPlan>("Levels/test.json", $$"""{ "things": [ {{things}} ] }"""), Paints(), Stool);

    /// <summary>
    /// One thing holds a part for each rule under test. Room alone names a material, and the
    /// assertions reach its children by index, so the order of the parts in the text must be kept.
    /// </summary>
    [Fact]
    public void A_plan_builds_its_parts_with_places_looks_colliders_prefabs_and_inherited_materials()
    {
        GameObject? room = null;
        LoadScene(_ =>
        {
            var level = Check("""
                { "name": "Room", "material": "Wood", "at": [1, 0, 2], "parts": [
                  { "name": "Shelf", "shape": "slab", "at": [0, 1, 0], "size": [1, 0.1, 0.3], "solid": false },
                  { "name": "Post", "shape": "slab", "at": [0.5, 0.5, 0], "size": [0.1, 1, 0.1], "turn": [0, 90, 0] },
                  { "name": "MyStool", "prefab": "Stool", "at": [-1, 0, 0] },
                  { "name": "Later", "shape": "sphere", "radius": 0.1, "hidden": true },
                  { "name": "Zone", "collider": { "size": [2, 2, 2], "trigger": true } } ] }
                """);
            level.BuildThings();
            room = level.Thing("Room");
        });
        Assert.NotNull(room);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), room!.Transform.LocalPosition);
        var shelf = room.Transform.GetChild(0).GameObject;
        // A slab gets a box collider without asking, as Post does below; solid set to false leaves
        // it out.
        Assert.Null(shelf.GetComponent<BoxCollider>());
        Assert.Equal("Wood", shelf.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.NotNull(room.Transform.GetChild(1).GameObject.GetComponent<BoxCollider>());
        // The path runs from MyStool, the placed prefab, to the prefab's own part Seat. Room's
        // Wood has come down through both.
        var seat = room.Transform.GetChild(2).GetChild(0).GameObject;
        Assert.Equal("Seat", seat.Name);
        Assert.Equal("Wood", seat.GetComponent<MeshRenderer>()!.Material!.Name);
        // A hidden part is built all the same, only inactive, so that it can be shown later.
        Assert.False(room.Transform.GetChild(3).GameObject.ActiveSelf);
        // Zone has no shape, so its collider comes from the collider entry alone.
        Assert.True(room.Transform.GetChild(4).GameObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    /// <summary>
    /// A message gives the way to the entry by index and name, then the field, as in things[0]
    /// (A).parts[0] (B), size. The library here holds only Stool, so Bench is refused, while
    /// BloodTrail, BloodSplash and Handprint are known without it and each asks for a field of its
    /// own: to, facing or height. A sphere collider needs a radius, and a capsule needs a height as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A" }, { "name": "A" }""", "things[1] (A), name: two things have this name")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "shape": "slab", "size": [1, 1, 1], "material": "Stone" } ] }""", "things[0] (A).parts[0] (B), material: 'Stone' is not a material")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "shape": "box" } ] }""", "things[0] (A).parts[0] (B), size: a box needs its size")]
    [InlineData("""{ "name": "A", "shape": "cube", "size": [1, 1, 1] }""", "things[0] (A), shape: 'cube' is not a shape")]
    [InlineData("""{ "name": "A", "at": [1, 2] }""", "things[0] (A), at: needs three numbers")]
    [InlineData("""{ "name": "A", "prefab": "Bench" }""", "things[0] (A), prefab: 'Bench' is not a prefab")]
    [InlineData("""{ "name": "A", "pickup": { "item": "Spoon", "label": "Spoon", "reach": [1, 1, 1] } }""", "things[0] (A), pickup.item: 'Spoon' is not an item")]
    [InlineData("""{ "name": "A", "door": { "guid": "x", "motion": "Fly" } }""", "things[0] (A), door.motion: 'Fly' is not a motion")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "light": { "type": "flood" } } ] }""", "things[0] (A).parts[0] (B), light.type: 'flood' is not a light")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "light": { "range": 0 } } ] }""", "things[0] (A).parts[0] (B), light.range: must be more than 0")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "light": { "aim": [1, 2] } } ] }""", "things[0] (A).parts[0] (B), light.aim: needs three numbers")]
    [InlineData("""{ "name": "A", "light": { "color": [1, 0] } }""", "things[0] (A), light.color: needs three or four numbers")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "prefab": "BloodTrail", "seed": 2 } ] }""", "things[0] (A).parts[0] (B), to: a trail needs where it ends")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "prefab": "BloodSplash", "radius": 0.4 } ] }""", "things[0] (A).parts[0] (B), facing: a mark on a wall needs the way the wall faces")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "prefab": "Handprint", "facing": [1, 0, 0] } ] }""", "things[0] (A).parts[0] (B), height: a handprint needs how far it slid down")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "lamp": { }, "light": { } } ] }""", "things[0] (A).parts[0] (B), light: a lamp has its own light")]
    [InlineData("""{ "name": "A", "door": { "guid": "x", "lockedMessage": "" } }""", "things[0] (A), door.lockedMessage: an empty text")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "saveKey": "" } ] }""", "things[0] (A).parts[0] (B), saveKey: an empty save key")]
    [InlineData("""{ "name": "A", "collider": { "shape": "cone" } }""", "things[0] (A), collider.shape: 'cone' is not a collider")]
    [InlineData("""{ "name": "A", "collider": { "shape": "sphere" } }""", "things[0] (A), collider.radius: must be more than 0")]
    [InlineData("""{ "name": "A", "collider": { "shape": "capsule", "radius": 0.2 } }""", "things[0] (A), collider.height: must be more than 0")]
    public void A_fault_names_the_file_the_entry_and_the_field(string things, string expected)
    {
        // The check alone must throw; no scene is loaded and nothing is built.
        var fault = Assert.Throws<PlanException>(() => Check(things));
        Assert.StartsWith("Levels/test.json: ", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    /// <summary>
    /// The lamp file brings two paints: Glass, which only it has, and a blue Wood, whose name the
    /// level's white Wood already bears. One lantern thus shows both a prefab's paint being used
    /// and one giving way.
    /// </summary>
    [Fact]
    public void A_part_can_carry_a_light_a_round_collider_and_a_prefab_s_own_paints()
    {
        var prefabs = PrefabLibrary.From([("Prefabs/lamp.json", PlanFiles.Parse<PrefabFile>("Prefabs/lamp.json", """
            { "materials": { "Glass": { "color": [1, 0.9, 0.7], "lit": false, "emission": [1, 0.8, 0.6] }, "Wood": { "color": [0, 0, 1] } },
              "prefabs": [ { "name": "Lantern", "parts": [ { "name": "Pane", "shape": "sphere", "radius": 0.1, "material": "Glass" },
                                                          { "name": "Handle", "shape": "box", "size": [0.1, 0.1, 0.1], "material": "Wood" } ] } ] }
            """))]);
        GameObject? root = null;
        LoadScene(_ =>
        {
            var level = PlannedLevel.Check("Levels/test.json", PlanFiles.Parse<LevelPlan>("Levels/test.json", """
                { "things": [ { "name": "Root", "parts": [
                  { "name": "Spot", "turn": [90, 0, 0], "light": { "type": "spot", "color": [1, 0.5, 0.25], "intensity": 3, "range": 8, "spotAngle": 40 } },
                  { "name": "Ball", "shape": "sphere", "radius": 0.3, "collider": { "shape": "sphere", "radius": 0.3 } },
                  { "name": "Post", "collider": { "shape": "capsule", "radius": 0.2, "height": 1.5 } },
                  { "name": "MyLantern", "prefab": "Lantern" } ] } ] }
                """), Paints(), prefabs);
            level.BuildThings();
            root = level.Thing("Root");
        });
        var light = root!.Transform.GetChild(0).GameObject.GetComponent<Light>()!;
        Assert.Equal((LightType.Spot, 3f, 8f, 40f), (light.Type, light.Intensity, light.Range, light.SpotAngle));
        Assert.Equal(new Color(1, 0.5f, 0.25f), light.Color);
        // Ball has both a shape and a collider entry, and must end up with the one sphere it wrote
        // and no box beside it.
        Assert.Equal(0.3f, root.Transform.GetChild(1).GameObject.GetComponent<SphereCollider>()!.Radius);
        Assert.Null(root.Transform.GetChild(1).GameObject.GetComponent<BoxCollider>());
        // Post has no shape, so the capsule shows that a round collider can stand on a part with
        // nothing to draw.
        var post = root.Transform.GetChild(2).GameObject.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.2f, 1.5f), (post.Radius, post.Height));
        var pane = root.Transform.GetChild(3).GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material!;
        // Lit and the emission are compared too, so that the paint's other fields are seen to
        // arrive and not its name alone.
        Assert.Equal(("Glass", false, new Color(1, 0.8f, 0.6f)), (pane.Name, pane.Lit, pane.EmissionColor));
        // The scene's own Wood is kept over the prefab file's paint of that name.
        Assert.Equal(Color.White, root.Transform.GetChild(3).GetChild(1).GameObject.GetComponent<MeshRenderer>()!.Material!.Color);
    }

    [Theory]
    [InlineData("""{ "name": "A", "sise": [1, 1, 1] }""", "sise")]
    [InlineData("""{ "name": "A", "at": [1, 2, "x"] }""", "line 1")]
    public void A_misspelt_or_mistyped_field_is_named_with_its_line(string things, string expected)
    {
        var fault = Assert.Throws<PlanException>(() => Check(things));
        Assert.StartsWith("Levels/test.json: ", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    /// <summary>
    /// Upstairs is made by the test, not by the plan, and stands 3 up, so a thing placed by the
    /// level's origin instead of its parent would come out 3 too low.
    /// </summary>
    [Fact]
    public void A_thing_built_under_a_floor_is_placed_in_its_frame_and_its_bare_light_is_as_written()
    {
        GameObject? upstairs = null, lamp = null;
        LoadScene(_ =>
        {
            upstairs = new GameObject("Upstairs");
            upstairs.Transform.LocalPosition = new System.Numerics.Vector3(0, 3, 0);
            var level = Check("""{ "name": "Room", "at": [1, 0, 0], "parts": [ { "name": "Beam", "at": [0, 1, 0], "light": { "type": "spot", "range": 4, "spotAngle": 45, "color": [1, 0.5, 0] } } ] }""");
            // Builds only the named thing, under the given parent.
            level.BuildThing("Room", upstairs);
            lamp = level.Thing("Beam");
        });
        // The places add up: 1 along x from Room, 1 up from Beam and 3 up from Upstairs give (1,
        // 4, 0).
        Assert.Equal(new System.Numerics.Vector3(1, 4, 0), lamp!.Transform.Position);
        // Beam's parent is Room, and Room's parent is the floor it was built under.
        Assert.Same(upstairs!.Transform, lamp.Transform.Parent!.Parent);
        var light = lamp.GetComponent<Light>()!;
        // The text gives no intensity, and the light must then have 1.
        Assert.Equal((LightType.Spot, 4f, 45f, 1f), (light.Type, light.Range, light.SpotAngle, light.Intensity));
        Assert.Equal(new Color(1, 0.5f, 0), light.Color);
    }

    /// <summary>
    /// The two bears differ only in name and save key, so the saved value is what parts them.
    /// </summary>
    [Fact]
    public void A_thing_remembered_as_taken_is_gone_on_the_next_start_and_a_locked_door_says_its_own_text()
    {
        // The key must be saved before the scene is loaded, since the parts look it up as the
        // level starts.
        Stores.Save.Save("bear-taken", true);
        GameObject? taken = null, untaken = null;
        Door? safe = null;
        LoadScene(_ =>
        {
            var level = Check("""
                { "name": "Room", "parts": [
                  { "name": "Taken", "saveKey": "bear-taken", "pickup": { "item": "TeddyBear", "label": "Teddy bear", "reach": [0.3, 0.3, 0.3] } },
                  { "name": "Untaken", "saveKey": "bear-here", "pickup": { "item": "TeddyBear", "label": "Teddy bear", "reach": [0.3, 0.3, 0.3] } },
                  { "name": "Safe", "door": { "guid": "safe", "lockedMessage": "The safe is locked" } } ] }
                """);
            level.BuildThings();
            (taken, untaken) = (level.Thing("Taken"), level.Thing("Untaken"));
            safe = level.Thing("Safe").GetComponent<Door>();
        });
        Tick(2);
        // Alive is asked instead of comparing with null, as the variable still refers to the
        // object after the scene has let it go.
        Assert.False(taken.Alive());
        Assert.True(untaken.Alive());
        Assert.Equal("The safe is locked", safe!.messageLock);
    }

    /// <summary>
    /// Two parts of one parent may share a name, unlike two things of a level, so the check passes.
    /// Thing must then refuse to pick one of them, and it also throws for a name that nobody bears,
    /// so it does not hand back null.
    /// </summary>
    [Fact]
    public void Code_asks_for_a_part_by_a_name_of_its_own()
    {
        LoadScene(_ =>
        {
            var level = Check("""{ "name": "A", "parts": [ { "name": "Leg" }, { "name": "Leg" } ] }""");
            level.BuildThings();
            Assert.Contains("'Leg' names more than one part", Assert.Throws<PlanException>(() => level.Thing("Leg")).Message);
            Assert.Contains("no part is named 'Arm'", Assert.Throws<PlanException>(() => level.Thing("Arm")).Message);
        });
    }

    // The spot is aimed where the level's point is, wherever its parents stand and turn.
    [Fact]
    public void A_light_aimed_at_a_point_shines_on_it_from_inside_a_turned_thing()
    {
        Light? light = null;
        LoadScene(_ =>
        {
            var level = Check("""
                { "name": "Window", "at": [2, 1, 0], "turn": [0, 90, 0], "parts": [
                  { "name": "Beam", "at": [0, 0.5, -0.3], "turn": [-35, 0, 0],
                    "light": { "type": "spot", "intensity": 2.5, "range": 8, "color": [0.5, 0.6, 0.9], "spotAngle": 120, "aim": [-3, 0, -4] } } ] }
                """);
            level.BuildThings();
            light = level.Thing("Beam").GetComponent<Light>();
        });
        Assert.NotNull(light);
        Assert.Equal((LightType.Spot, 2.5f, 8f, 120f), (light!.Type, light.Intensity, light.Range, light.SpotAngle));
        Assert.Equal(new Color(0.5f, 0.6f, 0.9f), light.Color);
        // The wanted direction is worked out from where the light really stands, at a height of
        // 1.5, the sum of 1 from Window and 0.5 from Beam.
        var towards = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(-3, 0, -4) - light.Transform.Position);
        // For two directions of length 1 the dot product is the cosine of the angle between them,
        // so more than 0.9999 means less than about 0.8 of a degree apart.
        Assert.True(System.Numerics.Vector3.Dot(towards, light.Transform.Forward) > 0.9999f, $"the spot looks along {light.Transform.Forward}");
    }

    /// <summary>
    /// The same crate is placed twice, once as it is and once with a collider of its own.
    /// </summary>
    [Fact]
    public void A_prefab_brings_its_collider_to_every_placing_that_sizes_none_of_its_own()
    {
        // The box is 0.5 wide and its collider 0.6, so the size found on a placed crate tells
        // whether it came from the collider entry or was made from the shape.
        var crates = PrefabLibrary.From([("Prefabs/crates.json", PlanFiles.Parse<PrefabFile>("Prefabs/crates.json",
            """{ "prefabs": [ { "name": "Crate", "shape": "box", "size": [0.5, 0.5, 0.5], "collider": { "size": [0.6, 0.6, 0.6] } } ] }"""))]);
        BoxCollider? plain = null, own = null;
        LoadScene(_ =>
        {
            var level = PlannedLevel.Check("Levels/test.json", PlanFiles.Parse<LevelPlan>("Levels/test.json", """
                { "things": [ { "name": "Store", "parts": [
                  { "name": "Plain", "prefab": "Crate" },
                  { "name": "Own", "prefab": "Crate", "collider": { "size": [1, 1, 1], "trigger": true } } ] } ] }
                """), Paints(), crates);
            level.BuildThings();
            plain = level.Thing("Plain").GetComponent<BoxCollider>();
            own = level.Thing("Own").GetComponent<BoxCollider>();
        });
        // 0.6 and not 0.5: the prefab's collider entry came along with the placing.
        Assert.Equal(new System.Numerics.Vector3(0.6f), plain!.Size);
        // The placing's entry takes the place of the prefab's, trigger included. GetComponent
        // gives one collider, and it must be the one of size 1.
        Assert.Equal((new System.Numerics.Vector3(1f), true), (own!.Size, own.IsTrigger));
    }
}
