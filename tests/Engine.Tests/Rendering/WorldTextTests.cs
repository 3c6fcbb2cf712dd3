/*
 * Checks text drawn as blocks in the world and the glow colour of a material. The font test reads
 * BlockFont dot by dot, and the mesh test goes through a TextMesh component, which fills the
 * MeshRenderer on its own object. The emission test stands apart and needs no scene.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class WorldTextTests : EngineTestBase
{
    [Fact]
    public void Each_digit_has_its_own_dots_and_unknown_characters_stay_blank()
    {
        var patterns = new HashSet<string>();
        for (var c = '0'; c <= '9'; c++)
        {
            // The dots become a string of ones and zeros, so the set can tell whether two digits
            // share a shape.
            var dots = "";
            for (var y = 0; y < BlockFont.Rows; y++)
            for (var x = 0; x < BlockFont.Columns; x++)
                dots += BlockFont.IsLit(c, x, y) ? '1' : '0';
            Assert.Contains('1', dots);
            patterns.Add(dots);
        }
        Assert.Equal(10, patterns.Count);
        // Lower case uses the upper case shape; one dot of the top row is compared.
        Assert.True(BlockFont.IsLit('a', 1, 0) == BlockFont.IsLit('A', 1, 0));
        // A character without a shape gives a mesh with no triangles instead of an error.
        Assert.Empty(BlockFont.Build("~", 0.1f).Indices);
    }

    [Fact]
    public void A_text_mesh_builds_a_centred_line_facing_forward_and_rebuilds_on_a_new_text()
    {
        TextMesh? text = null;
        LoadScene(_ =>
        {
            var go = new GameObject("Code");
            text = go.AddComponent<TextMesh>();
            text.CharacterSize = 0.2f;
            text.Text = "1234";
        });
        var renderer = text!.GameObject.GetComponent<MeshRenderer>()!;
        var mesh = renderer.Mesh!;
        var bounds = mesh.LocalBounds;
        // Centred on the line's cells: the lit dots may leave a column blank at either end.
        Assert.InRange(bounds.Center.X, -0.2f / 7 * 1.5f, 0.2f / 7 * 1.5f);
        // CharacterSize caps the height of the line; the small margin is for float rounding.
        Assert.True(bounds.Size.Y <= 0.2f + 1e-4f);
        Assert.True(mesh.Normals.All(n => n.Z > 0.99f));
        // Setting the text replaces the mesh at once, with no tick between. Twice the characters
        // should be about twice as wide, and 1.9 leaves room for blank columns at the ends.
        text.Text = "12345678";
        Assert.NotSame(mesh, renderer.Mesh);
        Assert.True(renderer.Mesh!.LocalBounds.Size.X > bounds.Size.X * 1.9f);
    }

    [Fact]
    public void The_drawn_glow_is_the_named_emission_colour_while_its_keyword_is_on()
    {
        var m = new Material { EmissionColor = new Color(0.1f, 0.1f, 0.1f) };
        m.SetColor(MaterialEmission.ColorProperty, new Color(1f, 0.5f, 0f));
        // The named colour is already set but its keyword is off, so EmissionColor still decides.
        Assert.Equal(m.EmissionColor, MaterialEmission.Of(m));
        m.EnableKeyword(MaterialEmission.Keyword);
        Assert.Equal(new Color(1f, 0.5f, 0f), MaterialEmission.Of(m));
    }
}
