/*
 * Checks how a material stores named values and keywords, how its version number counts changes,
 * and that a clone is independent. Values are set by name and read back through the getter of the
 * same kind. The version matters because it must move on a real change and stay still when nothing
 * changed.
 */
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void NamedValuesAreKeptApartByNameAndKind()
    {
        var m = new Material();
        var tex = new Texture(2, 2);
        m.SetFloat("_Glow", 0.5f);
        m.SetColor("_Glow", Color.Red);
        m.SetTexture("_Mask", tex);
        Assert.Equal(0.5f, m.GetFloat("_Glow"));
        Assert.Equal(Color.Red, m.GetColor("_Glow"));
        Assert.Same(tex, m.GetTexture("_Mask"));
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.Equal(Color.Clear, m.GetColor("_Missing"));
        // The name holds a float and a colour here but no texture, so the texture lookup finds
        // nothing.
        Assert.Null(m.GetTexture("_Glow"));
        Assert.Equal(0f, m.GetFloat("_glow")); // names are case-sensitive
    }

    [Fact]
    public void KeywordsSwitchOnAndOffAndEveryChangeMovesTheVersion()
    {
        var m = new Material();
        var v0 = m.Version;
        m.EnableKeyword("EMISSION");
        // The second call changes nothing, so the version ends at v0 + 1 and not v0 + 2.
        m.EnableKeyword("EMISSION");
        Assert.True(m.IsKeywordEnabled("EMISSION"));
        var v1 = m.Version;
        Assert.Equal(v0 + 1, v1);
        m.DisableKeyword("EMISSION");
        // FOG was never enabled, so of these two calls only the one for EMISSION moves the
        // version.
        m.DisableKeyword("FOG");
        Assert.False(m.IsKeywordEnabled("EMISSION"));
        Assert.Equal(v1 + 1, m.Version);
        m.SetFloat("_X", 1);
        Assert.Equal(v1 + 2, m.Version);
    }

    [Fact]
    public void CloneCopiesValuesWithoutSharingThem()
    {
        var m = new Material(Color.Blue) { EmissionColor = Color.Green };
        m.SetFloat("_A", 2);
        m.EnableKeyword("K");
        var c = m.Clone();
        // The clone is changed and the original read back, which would show a shared value or
        // keyword table.
        c.SetFloat("_A", 3);
        c.DisableKeyword("K");
        Assert.Equal(2, m.GetFloat("_A"));
        Assert.True(m.IsKeywordEnabled("K"));
        Assert.Equal(Color.Blue, c.Color);
        Assert.Equal(Color.Green, c.EmissionColor);
    }
}
