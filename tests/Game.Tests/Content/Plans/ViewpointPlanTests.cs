/*
 * Reads viewpoints from the JSON of a level plan and checks the values, the defaults and the
 * action bound to each. Read puts the given entries into a minimal plan and hands it to
 * ViewpointCatalog.Of, which throws a PlanException for a bad entry, so a wrong action or argument
 * shows before any action runs. The last test goes through ViewpointCatalog.For instead, which
 * finds the list by scene name.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Content.Tour;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>A plan's viewpoints: read into places with their actions bound, and a fault named before the tour starts.</summary>
public sealed class ViewpointPlanTests
{
    /// <summary>
    /// The text goes inside the array, so several entries can be passed with commas between them,
    /// as the duplicate-name row needs.
    /// </summary>
    private static IReadOnlyList<Viewpoint> Read(string viewpoints) =>
        ViewpointCatalog.Of("Levels/test.json", PlanFiles.Parse<LevelPlan>("Levels/test.json", $$"""{ "viewpoints": [ {{viewpoints}} ] }"""));

    [Fact]
    public void A_viewpoint_reads_its_place_its_point_its_settle_time_and_its_action()
    {
        var list = Read("""
            { "name": "plain", "feet": [1, 0.05, -2], "lookAt": [3, 1.2, -4] },
            { "name": "clown", "feet": [0, 0, 0], "lookAt": [0, 1, -5], "action": "wake-and-stand-clown", "args": [[0, 0, -5], [0, 0, 0]], "settle": 0.8 },
            { "name": "menu" }
            """);
        // The list keeps the order of the entries, and the checks below index into it on that
        // ground.
        Assert.Equal(["plain", "clown", "menu"], list.Select(v => v.Name));
        Assert.Equal(new System.Numerics.Vector3(1, 0.05f, -2), list[0].Feet);
        Assert.Equal(new System.Numerics.Vector3(3, 1.2f, -4), list[0].LookAt);
        Assert.Null(list[0].Act);
        // The first entry gives no settle time, so this is the default; the second shows that a
        // given value replaces it.
        Assert.Equal(0.5f, list[0].SettleSeconds);
        Assert.NotNull(list[1].Act);
        Assert.Equal(0.8f, list[1].SettleSeconds);
        // An entry with just a name is valid, and its feet fall back to the origin.
        Assert.Equal(System.Numerics.Vector3.Zero, list[2].Feet);
    }

    /// <summary>
    /// The entry is named by index and name, or by index alone when the name is what is missing.
    /// Arguments are checked against the chosen action, in number and in kind: a text, an item, a
    /// key or a point of three numbers.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "a", "action": "dance" }""", "viewpoints[0] (a), action: 'dance' is not an action")]
    [InlineData("""{ "name": "a" }, { "name": "a" }""", "viewpoints[1] (a), name: two viewpoints have this name")]
    [InlineData("""{ "feet": [0, 0, 0] }""", "viewpoints[0], name: every viewpoint needs a name")]
    [InlineData("""{ "name": "a", "feet": [0, 0] }""", "viewpoints[0] (a), feet: needs three numbers")]
    [InlineData("""{ "name": "a", "settle": -1 }""", "viewpoints[0] (a), settle: cannot be less than 0")]
    [InlineData("""{ "name": "a", "args": ["x"] }""", "viewpoints[0] (a), args: arguments need an action")]
    [InlineData("""{ "name": "a", "action": "use-item", "args": ["Spoon", "Wall"] }""", "viewpoints[0] (a), args[0]: 'Spoon' is not an item")]
    [InlineData("""{ "name": "a", "action": "use-item", "args": ["Crowbar"] }""", "viewpoints[0] (a), args: the action takes 2 arguments, not 1")]
    [InlineData("""{ "name": "a", "action": "press-hud-button", "args": ["jump", "x"] }""", "viewpoints[0] (a), args[0]: 'jump' is not one of")]
    [InlineData("""{ "name": "a", "action": "wake-and-stand-clown", "args": [[0, 0], [0, 0, 0]] }""", "viewpoints[0] (a), args[0]: needs three numbers")]
    [InlineData("""{ "name": "a", "action": "fire-volume", "args": [3] }""", "viewpoints[0] (a), args[0]: needs a text")]
    [InlineData("""{ "name": "a", "action": "offer-conflicting-key", "args": ["crouch", "Banana"] }""", "viewpoints[0] (a), args[1]: 'Banana' is not a key")]
    [InlineData("""{ "name": "a", "action": "listen-for-key", "args": ["fly"] }""", "viewpoints[0] (a), args[0]: 'fly' has no keyboard slot")]
    [InlineData("""{ "name": "a", "action": "show-ending", "args": ["Menu"] }""", "viewpoints[0] (a), args[0]: 'Menu' is not one of DeadCellar")]
    public void A_fault_names_the_file_the_viewpoint_and_the_field(string viewpoints, string expected)
    {
        var fault = Assert.Throws<PlanException>(() => Read(viewpoints));
        Assert.StartsWith("Levels/test.json: ", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    [Theory]
    [InlineData("scene1", "hall", "ending-circus")]
    [InlineData("Basement", "landing", "map-lower")]
    [InlineData("Sandbox", "room", "portal")]
    [InlineData("Menu", "warning", "graphics")]
    public void Every_scene_with_a_tour_reads_its_viewpoints_from_its_plan_file(string scene, string first, string last)
    {
        var list = ViewpointCatalog.For(scene);
        // The first and last names pin both ends of the list, so adding or moving a viewpoint
        // there means changing the row.
        Assert.Equal(first, list[0].Name);
        Assert.Equal(last, list[^1].Name);
        // A scene without viewpoints gives an empty list and does not throw.
        Assert.Empty(ViewpointCatalog.For("NoSuchScene"));
    }
}
