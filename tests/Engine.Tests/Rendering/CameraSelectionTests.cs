/*
 * Checks which camera becomes the main one, the order in which cameras draw, and which lights and
 * renderers the render world lists. Objects are made inside LoadScene, and the tests then read
 * Camera.Main or Host.Runtime.Render while switching components and objects on and off.
 * Camera.Main takes no host argument, so it reflects whatever scene the test has loaded.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class CameraSelectionTests : EngineTestBase
{
    private static Camera MakeCamera(string name, float depth, RenderTexture? target = null)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.Depth = depth;
        cam.TargetTexture = target;
        return cam;
    }

    [Fact]
    public void MainIsTheEnabledScreenCameraOfHighestDepth()
    {
        Camera low = null!, high = null!, offscreen = null!;
        LoadScene(_ =>
        {
            low = MakeCamera("Low", 0);
            high = MakeCamera("High", 5);
            // Depth 10 beats High's 5, so Main returning High shows that a camera with a target
            // texture is passed over however high its depth.
            offscreen = MakeCamera("Offscreen", 10, new RenderTexture(8, 8));
        });
        Tick();
        Assert.Same(high, Camera.Main);

        high.Enabled = false;
        Assert.Same(low, Camera.Main);

        low.GameObject.SetActive(false);
        Assert.Null(Camera.Main);

        // Enabled again, High would be Main once more, and Low is still inactive. The null below
        // therefore comes from the destruction, checked after a tick.
        high.Enabled = true;
        GameObject.Destroy(high.GameObject);
        Tick();
        Assert.Null(Camera.Main);
        Assert.True(offscreen.Alive());
    }

    [Fact]
    public void TargetTextureCamerasDrawFirstByDepthThenTheMainCamera()
    {
        Camera main = null!, second = null!, first = null!;
        LoadScene(_ =>
        {
            main = MakeCamera("Main", 1);
            MakeCamera("Behind", 0);
            second = MakeCamera("Second", 3, new RenderTexture(8, 8));
            first = MakeCamera("First", -2, new RenderTexture(8, 8));
        });
        var order = Host.Runtime.Render.GetDrawOrder();
        // First (-2) comes before Second (3) although it was made later. Main comes last although
        // its depth of 1 is below Second's, and Behind is missing because a deeper screen camera
        // wins.
        Assert.Equal(new[] { first, second, main }, order.ToArray());
    }

    [Fact]
    public void LightsAndRenderersRegisterWhileEnabled()
    {
        Light light = null!;
        MeshRenderer renderer = null!;
        LoadScene(_ =>
        {
            light = new GameObject("Lamp").AddComponent<Light>();
            renderer = new GameObject("Box").AddComponent<MeshRenderer>();
        });
        var world = Host.Runtime.Render;
        Assert.Contains(light, world.Lights);
        Assert.Contains(renderer, world.Renderers);

        light.Enabled = false;
        renderer.GameObject.SetActive(false);
        Assert.DoesNotContain(light, world.Lights);
        Assert.DoesNotContain(renderer, world.Renderers);

        light.Enabled = true;
        // Exactly one entry shows that switching off and on again neither loses the light nor
        // lists it twice.
        Assert.Single(world.Lights);
    }
}
