/*
 * Checks which bounds a camera may skip because fog hides them or because they are small and far
 * away. DistanceCull.For combines a camera's flags with the render settings, so both are set
 * before it is called, and TooFar is then asked about fixed bounds seen from the origin. The two
 * limits are tested apart: fog depends on the scene and the camera's SceneFog, the far-detail
 * distance on a perspective view.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.Tests.Rendering;

/// <summary>What a camera loses to the fog and to the far-detail distance under a thrifty quality profile.</summary>
public sealed class DistanceCullTests : EngineTestBase
{
    /// <summary>
    /// Turns both limits on. Small things are lost past 12 units; the fog's end comes from the
    /// settings, not from here.
    /// </summary>
    private static readonly RenderQuality Thrifty = new() { Name = "Thrifty", CullBeyondFog = true, FarDetailDistance = 12f };

    // A wall wholly past the fog's end, a cup past the far-detail distance but inside the fog, a cup nearby.
    private static readonly Bounds FarWall = new(new Vector3(-2, 0, 40), new Vector3(2, 3, 41));
    private static readonly Bounds MiddleCup = new(new Vector3(0, 1, 20), new Vector3(0.2f, 1.2f, 20.2f));
    private static readonly Bounds NearCup = new(new Vector3(0, 1, 5), new Vector3(0.2f, 1.2f, 5.2f));

    [Theory]
    [InlineData("normal", true, true, false)]
    [InlineData("no scene fog", false, true, false)]
    [InlineData("orthographic", true, false, false)]
    [InlineData("no scene fog, orthographic", false, false, false)]
    public void A_camera_loses_the_fogged_and_the_far_small_only_where_it_sees_fog_and_perspective(
        string camera, bool losesFarWall, bool losesMiddleCup, bool losesNearCup)
    {
        // With fog ending at 30 and far detail at 12, the wall at z 40 is past both limits, the
        // cup at 20 lies between them and the cup at 5 is inside both. In the row without scene
        // fog the wall stays, being too large for the far-detail limit to take.
        var settings = new RenderSettingsState { FogEnabled = true, FogEndDistance = 30f, Quality = Thrifty };
        var cam = new GameObject("Camera").AddComponent<Camera>();
        // Matching on part of the name lets the row "no scene fog, orthographic" set both flags.
        cam.SceneFog = !camera.Contains("no scene fog");
        cam.Orthographic = camera.Contains("orthographic");

        var cull = DistanceCull.For(cam, settings);
        Assert.Equal(losesFarWall, cull.TooFar(FarWall, Vector3.Zero));
        Assert.Equal(losesMiddleCup, cull.TooFar(MiddleCup, Vector3.Zero));
        Assert.Equal(losesNearCup, cull.TooFar(NearCup, Vector3.Zero));
    }

    [Fact]
    public void The_full_profile_and_a_scene_without_fog_lose_nothing_to_the_fog()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        // No quality is given, so the default profile applies, and it keeps the wall even with fog
        // on.
        Assert.False(DistanceCull.For(cam, new RenderSettingsState { FogEnabled = true }).TooFar(FarWall, Vector3.Zero));
        var noFog = new RenderSettingsState { FogEnabled = false, FogEndDistance = 30f, Quality = Thrifty };
        var cull = DistanceCull.For(cam, noFog);
        Assert.False(cull.TooFar(FarWall, Vector3.Zero));
        // The far-detail limit works without fog: the cup at 20 is past 12 and is still lost.
        Assert.True(cull.TooFar(MiddleCup, Vector3.Zero));
    }
}
