using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>The plan files' parts: what a part builds, and the message a fault in a file gives before anything is built.</summary>
public sealed class PartPlanTests : GameTestBase
{
    private static PlanMaterials Paints() => PlanMaterials.Of().Add("Wood", new Material(Color.White) { Name = "Wood" });

    private static readonly PrefabLibrary Stool = PrefabLibrary.From([("Prefabs/test.json", PlanFiles.Parse<PrefabFile>("Prefabs/test.json",
        """{ "prefabs": [ { "name": "Stool", "parts": [ { "name": "Seat", "shape": "slab", "at": [0, 0.4, 0], "size": [0.4, 0.05, 0.4] } ] } ] }"""))]);

    private static PlannedLevel Check(string things) =>
        PlannedLevel.Check("Levels/test.json", PlanFiles.Parse<LevelPlan>("Levels/test.json", $$"""{ "things": [ {{things}} ] }"""), Paints(), Stool);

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
        Assert.Null(shelf.GetComponent<BoxCollider>());
        Assert.Equal("Wood", shelf.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.NotNull(room.Transform.GetChild(1).GameObject.GetComponent<BoxCollider>());
        var seat = room.Transform.GetChild(2).GetChild(0).GameObject;
        Assert.Equal("Seat", seat.Name);
        Assert.Equal("Wood", seat.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.False(room.Transform.GetChild(3).GameObject.ActiveSelf);
        Assert.True(room.Transform.GetChild(4).GameObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Theory]
    [InlineData("""{ "name": "A" }, { "name": "A" }""", "things[1] (A), name: two things have this name")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "shape": "slab", "size": [1, 1, 1], "material": "Stone" } ] }""", "things[0] (A).parts[0] (B), material: 'Stone' is not a material")]
    [InlineData("""{ "name": "A", "parts": [ { "name": "B", "shape": "box" } ] }""", "things[0] (A).parts[0] (B), size: a box needs its size")]
    [InlineData("""{ "name": "A", "shape": "cube", "size": [1, 1, 1] }""", "things[0] (A), shape: 'cube' is not a shape")]
    [InlineData("""{ "name": "A", "at": [1, 2] }""", "things[0] (A), at: needs three numbers")]
    [InlineData("""{ "name": "A", "prefab": "Bench" }""", "things[0] (A), prefab: 'Bench' is not a prefab")]
    [InlineData("""{ "name": "A", "pickup": { "item": "Spoon", "label": "Spoon", "reach": [1, 1, 1] } }""", "things[0] (A), pickup.item: 'Spoon' is not an item")]
    [InlineData("""{ "name": "A", "door": { "guid": "x", "motion": "Fly" } }""", "things[0] (A), door.motion: 'Fly' is not a motion")]
    [InlineData("""{ "name": "A", "light": { "type": "neon" } }""", "things[0] (A), light.type: 'neon' is not a light")]
    [InlineData("""{ "name": "A", "light": { "color": [1, 1] } }""", "things[0] (A), light.color: needs three or four numbers")]
    [InlineData("""{ "name": "A", "collider": { "shape": "cone" } }""", "things[0] (A), collider.shape: 'cone' is not a collider")]
    [InlineData("""{ "name": "A", "collider": { "shape": "sphere" } }""", "things[0] (A), collider.radius: must be more than 0")]
    [InlineData("""{ "name": "A", "collider": { "shape": "capsule", "radius": 0.2 } }""", "things[0] (A), collider.height: must be more than 0")]
    public void A_fault_names_the_file_the_entry_and_the_field(string things, string expected)
    {
        var fault = Assert.Throws<PlanException>(() => Check(things));
        Assert.StartsWith("Levels/test.json: ", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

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
        Assert.Equal(0.3f, root.Transform.GetChild(1).GameObject.GetComponent<SphereCollider>()!.Radius);
        Assert.Null(root.Transform.GetChild(1).GameObject.GetComponent<BoxCollider>());
        var post = root.Transform.GetChild(2).GameObject.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.2f, 1.5f), (post.Radius, post.Height));
        var pane = root.Transform.GetChild(3).GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material!;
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
}
