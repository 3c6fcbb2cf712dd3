/*
 * Parses surfaces from JSON and checks the materials that Make builds from them, the defaults for
 * fields left out, and the PlanException for a bad field. The game's own sets are then read by
 * name and each surface is made once.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>The material sets' plain surfaces as data: what a surface makes, and the message a fault gives.</summary>
public sealed class SurfacesTests
{
    [Fact]
    public void A_surface_makes_a_new_material_of_its_colour_glow_light_and_name()
    {
        var file = Surfaces.Parse("Surfaces/test.json", """
            // comments are allowed
            { "Ember": { "name": "Glow", "color": [1, 0.5, 0], "emission": [1, 0.5, 0, 1], "lit": false }, "Ash": { "color": [0.2, 0.2, 0.2] } }
            """);
        var ember = file.Make("Ember");
        Assert.Equal(("Glow", new Color(1, 0.5f, 0), new Color(1, 0.5f, 0), false), (ember.Name, ember.Color, ember.EmissionColor, ember.Lit));
        var ash = file.Make("Ash");
        // Ash gives just a colour, so its key becomes the name, it is lit, and its glow is black.
        Assert.Equal(("Ash", true, Color.Black), (ash.Name, ash.Lit, ash.EmissionColor));
        // Two calls must not share one material.
        Assert.NotSame(ash, file.Make("Ash"));
    }

    [Theory]
    [InlineData("""{ "Ash": { "color": [0.2, 0.2] } }""", "Surfaces/test.json: Ash, color: needs three or four numbers")]
    [InlineData("""{ "Ash": { "colour": [0.2, 0.2, 0.2] } }""", "colour")]
    public void A_fault_names_the_file_the_surface_and_the_field(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<PlanException>(() => Surfaces.Parse("Surfaces/test.json", text)).Message);

    [Theory]
    [InlineData("house")]
    [InlineData("upstairs")]
    [InlineData("cellar")]
    [InlineData("groundfloor")]
    public void Every_surface_of_the_game_reads(string set)
    {
        var file = Surfaces.Read(set);
        // An empty set would otherwise pass the loop below without a check.
        Assert.NotEmpty(file.Names);
        foreach (var name in file.Names) Assert.NotNull(file.Make(name));
    }
}
