/*
 * Checks that the static RenderSettings acts on the settings of the current host's runtime, and
 * that the texture limit is clamped and versioned. A host must exist before the static properties
 * are used, so each test creates one first.
 */
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class RenderSettingsTests
{
    [Fact]
    public void SettingsBelongToTheirRuntime()
    {
        using (var first = new HeadlessHost())
        {
            RenderSettings.FogEnabled = true;
            RenderSettings.FogColor = Color.Red;
            RenderSettings.TextureLimit = 2;
            Assert.True(first.Runtime.Render.Settings.FogEnabled);
            Assert.Equal(2, first.Runtime.Render.Settings.TextureLimit);
        }
        // The first host is disposed by now, so the defaults read below show that none of its
        // values carried over.
        using var second = new HeadlessHost();
        Assert.False(RenderSettings.FogEnabled);
        Assert.Equal(Color.Black, RenderSettings.FogColor);
        Assert.Equal(0, RenderSettings.TextureLimit);
    }

    [Fact]
    public void TextureLimitIsClampedAndOnlyARealChangeMovesItsVersion()
    {
        using var host = new HeadlessHost();
        var s = host.Runtime.Render.Settings;
        var v = s.TextureLimitVersion;
        // -3 is clamped to 0, the value already held, so the version stays put. Below, 9 is
        // clamped to 4, a real change that moves it by one.
        RenderSettings.TextureLimit = -3;
        Assert.Equal(0, RenderSettings.TextureLimit);
        Assert.Equal(v, s.TextureLimitVersion);
        RenderSettings.TextureLimit = 9;
        Assert.Equal(4, RenderSettings.TextureLimit);
        Assert.Equal(v + 1, s.TextureLimitVersion);
    }
}
