/*
 * Builds the stormy exterior from simple shapes and returns the root that holds them. Build first
 * sets the fog and ambient light in RenderSettings, which are shared beyond this root, then makes
 * the materials, the ground, the house, the trees and the fence, and ends with BuildStorm. Parts
 * of the house are placed relative to the house object, while trees, fence, road and rain are
 * relative to the root. One seed feeds the textures, the branches, the lightning and the rain,
 * with small offsets where neighbours should differ.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.Outside;

/// <summary>
/// The house at the end of the road, at night in the storm: wet ground and the road up to the porch, the
/// house with two lit windows and a dark roof, dead trees and a broken fence, rain, and lightning that lights
/// it all for a moment. The menu and the arrival both stand in front of it.
/// </summary>
public static class NightHouse
{
    /// <summary>
    /// The point on the ground at the front wall. The house is placed from it, but the road, trees,
    /// fence and rain have positions of their own and would stay behind if it moved.
    /// </summary>
    public static readonly Vector3 FrontDoor = new(0f, 0f, -18f);
    /// <summary>
    /// Used for the fog, the sky slab at rest and the menu camera's background, so distant shapes
    /// fade into the same colour that lies behind them.
    /// </summary>
    public static readonly Color StormSky = new(0.03f, 0.035f, 0.05f);

    private static readonly Color WindowGlow = new(1f, 0.62f, 0.28f);

    public static GameObject Build(int seed)
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = StormSky;
        RenderSettings.FogStartDistance = 4f;
        RenderSettings.FogEndDistance = 48f;
        RenderSettings.AmbientSkyColor = new Color(0.16f, 0.17f, 0.23f);
        RenderSettings.AmbientEquatorColor = new Color(0.09f, 0.09f, 0.12f);
        RenderSettings.AmbientGroundColor = new Color(0.02f, 0.02f, 0.025f);

        var root = new GameObject("NightHouse");
        var grass = new Material(new Color(0.12f, 0.14f, 0.1f), Textures.Noise(seed, 64)) { Name = "WetGrass", TextureScale = new Vector2(30, 30) };
        var road = new Material(new Color(0.16f, 0.15f, 0.14f), Textures.Concrete(seed + 1, 64)) { Name = "Road", TextureScale = new Vector2(2, 20) };
        var boards = new Material(new Color(0.32f, 0.3f, 0.3f), Textures.Wood(seed + 2, 64)) { Name = "Siding", TextureScale = new Vector2(6, 3) };
        var roof = new Material(new Color(0.08f, 0.07f, 0.08f)) { Name = "Roof" };
        var trim = new Material(new Color(0.2f, 0.18f, 0.17f)) { Name = "Trim" };
        var bark = new Material(new Color(0.07f, 0.06f, 0.05f)) { Name = "Bark" };
        var glass = HouseMaterials.Glowing(WindowGlow);
        // The faint emission has the same values as StormSky, so unlit panes still show a trace of
        // the sky's colour in the dark.
        var darkGlass = new Material(new Color(0.02f, 0.02f, 0.03f)) { Name = "DarkGlass", EmissionColor = new Color(0.03f, 0.035f, 0.05f) };

        Slab.Part("Ground", root, new Vector3(0, 0, -10), Meshes.Plane(120, 120, 0), grass);
        // The box is 0.02 thick and centred at 0.01, so its top lies just above the ground plane
        // and the two surfaces do not flicker. At 34 long around z -2 it runs from z 15 to -19,
        // under the porch and up to the house.
        Slab.Part("Road", root, new Vector3(0, 0.01f, -2), Meshes.Box(new Vector3(2.4f, 0.02f, 34f)), road);

        var house = new GameObject("House", root.Transform);
        // The body is 8 deep, so moving its centre back by 4 puts its front face exactly on
        // FrontDoor's z of -18.
        house.Transform.LocalPosition = FrontDoor + new Vector3(0, 0, -4f);
        Slab.Part("Body", house, new Vector3(0, 3f, 0), Meshes.Box(new Vector3(11f, 6f, 8f)), boards);
        Slab.Part("Tower", house, new Vector3(3.8f, 4.5f, 2.6f), Meshes.Box(new Vector3(2.6f, 9f, 2.6f)), boards);
        Slab.Part("TowerCap", house, new Vector3(3.8f, 9.6f, 2.6f), Meshes.Box(new Vector3(3f, 0.3f, 3f)), roof);
        // Each roof half is 6.6 wide and tilted by 32 degrees, so it covers about 2.8 to either
        // side of its centre: from -5.7 at the eaves, just past the wall at -5.5, to -0.1 at the
        // ridge. The right half mirrors it, so a change of angle, width or offset has to be made
        // to both.
        var left = Slab.Part("RoofLeft", house, new Vector3(-2.9f, 7.5f, 0), Meshes.Box(new Vector3(6.6f, 0.25f, 8.8f)), roof);
        left.Transform.LocalRotation = MathX.Euler(0, 0, 32f);
        var right = Slab.Part("RoofRight", house, new Vector3(2.9f, 7.5f, 0), Meshes.Box(new Vector3(6.6f, 0.25f, 8.8f)), roof);
        right.Transform.LocalRotation = MathX.Euler(0, 0, -32f);
        Slab.Part("Chimney", house, new Vector3(-3.2f, 8.6f, -1.5f), Meshes.Box(new Vector3(0.8f, 2.4f, 0.8f)), trim);

        // The porch: steps, a roof on two posts, and the door between two windows.
        var front = 4.02f;
        // front is 0.02 ahead of the body's face at z 4, which keeps the door and windows from
        // sharing a plane with the wall.
        Slab.Part("Porch", house, new Vector3(0, 0.2f, front + 1.2f), Meshes.Box(new Vector3(4.5f, 0.4f, 2.4f)), trim);
        Slab.Part("PorchRoof", house, new Vector3(0, 3.1f, front + 1.2f), Meshes.Box(new Vector3(4.8f, 0.15f, 2.6f)), roof);
        // The posts run from 0.2 to 3.1 in height: their feet are sunk in the porch, whose top is
        // at 0.4, and their heads end inside its roof, so no gap shows.
        foreach (var x in new[] { -2.1f, 2.1f })
            Slab.Part("PorchPost", house, new Vector3(x, 1.65f, front + 2.3f), Meshes.Box(new Vector3(0.15f, 2.9f, 0.15f)), trim);
        // Centred at 1.45 and 2.1 high, the door starts at 0.4, level with the top of the porch.
        Slab.Part("Door", house, new Vector3(0, 1.45f, front), Meshes.Box(new Vector3(1.1f, 2.1f, 0.06f)), bark);
        Window(house, new Vector3(-3.4f, 1.8f, front), glass, trim);
        Window(house, new Vector3(3.4f, 1.8f, front), darkGlass, trim);
        Window(house, new Vector3(-2.2f, 4.6f, front), darkGlass, trim);
        Window(house, new Vector3(0.9f, 4.6f, front), glass, trim);
        // This one belongs to the tower, whose face is at 2.6 + 1.3 = 3.9, so it takes its own
        // depth instead of front.
        Window(house, new Vector3(3.8f, 6.6f, 3.92f), darkGlass, trim);
        // The lit windows spill a little warm light onto the porch.
        Lamps.Bulb(house, "WindowLight", new Vector3(-3.4f, 1.8f, front + 1.2f), 0.9f, 5f, WindowGlow, cord: 0);
        // Both bulbs repeat the x and y of a window with glowing glass, 1.2 ahead of it. Nothing
        // links them, so moving or darkening such a window means changing its bulb as well.
        Lamps.Bulb(house, "UpstairsLight", new Vector3(0.9f, 4.6f, front + 1.2f), 0.6f, 4f, WindowGlow, cord: 0);

        Tree(root, new Vector3(-7f, 0, -14f), 5.5f, bark, seed);
        Tree(root, new Vector3(8f, 0, -11f), 6.5f, bark, seed + 1);
        Tree(root, new Vector3(-4.5f, 0, -2f), 4.2f, bark, seed + 2);
        for (var i = 0; i < 9; i++)
        {
            var post = Slab.Part("FencePost", root, new Vector3(-2.2f - i * 1.3f, 0.5f, -8f + i * 0.2f), Meshes.Box(new Vector3(0.1f, 1f, 0.1f)), trim);
            // The remainder cycles through 0, 1 and 2, so the posts lean by -7, 0 and 7 degrees in
            // turn and the fence looks broken without any random numbers.
            post.Transform.LocalRotation = MathX.Euler(0, 0, (i % 3 - 1) * 7f);
        }

        BuildStorm(root, seed);
        return root;
    }

    /// <summary>
    /// The given point is the centre of the pane. The frame is 0.2 larger and set slightly back, so
    /// only a border of 0.1 shows round the glass, and the bar sits ahead of the pane so that it
    /// crosses it visibly.
    /// </summary>
    private static void Window(GameObject house, Vector3 at, Material pane, Material trim)
    {
        Slab.Part("Window", house, at, Meshes.Box(new Vector3(1f, 1.3f, 0.04f)), pane);
        Slab.Part("WindowFrame", house, at + new Vector3(0, 0, -0.01f), Meshes.Box(new Vector3(1.2f, 1.5f, 0.03f)), trim);
        Slab.Part("WindowBar", house, at + new Vector3(0, 0, 0.03f), Meshes.Box(new Vector3(1f, 0.06f, 0.02f)), trim);
    }

    /// <summary>A bare tree: a leaning trunk and a few crooked branches.</summary>
    private static void Tree(GameObject root, Vector3 at, float height, Material bark, int seed)
    {
        var noise = new ValueNoise(seed);
        var tree = new GameObject("DeadTree", root.Transform);
        tree.Transform.LocalPosition = at;
        Slab.Part("Trunk", tree, new Vector3(0, height / 2, 0), Meshes.Cylinder(0.18f, height, 8), bark);
        for (var i = 0; i < 5; i++)
        {
            // Branches start at 45 to 85 percent of the height; on a tree of 5.5 that is from
            // about 2.5 to 4.7.
            var y = height * (0.45f + 0.1f * i);
            // The second argument keeps turn, length and tilt independent for the same branch;
            // reusing one number would make them rise and fall together.
            var yaw = 360f * noise.Hash(i, 1);
            var length = 1.2f + 1.4f * noise.Hash(i, 2);
            var branch = Slab.Part("Branch", tree, new Vector3(0, y, 0), Meshes.Box(new Vector3(0.08f, length, 0.08f)), bark);
            // The box turns about its middle, which lies on the trunk's axis, so each branch
            // sticks out on both sides.
            branch.Transform.LocalRotation = MathX.Euler(0, yaw, 50f + 25f * noise.Hash(i, 3));
        }
    }

    /// <summary>Rain around the viewer's side of the road, and a cold sky light that lightning flashes.</summary>
    private static void BuildStorm(GameObject root, int seed)
    {
        var moon = new GameObject("StormLight", root.Transform);
        moon.Transform.LocalRotation = MathX.Euler(-35f, 20f, 0);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = StormWindow.Lightning;
        // Unlit, so the directional light cannot brighten it. That is why StormWindow below
        // receives this material as well as the light: a flash has to change both.
        var sky = new Material(StormSky) { Name = "StormSky", Lit = false };
        Slab.Part("Sky", root, new Vector3(0, 20f, -70f), Meshes.Box(new Vector3(200f, 60f, 0.5f)), sky);
        var flash = moon.AddComponent<StormWindow>();
        flash.glow = light;
        flash.pane = sky;
        flash.paneColour = StormSky;
        flash.restIntensity = 0.3f;
        flash.flashIntensity = 1.6f;
        flash.minGap = 4f;
        flash.maxGap = 10f;
        flash.seed = seed;

        // Rain spreads its drops 8 units to each side of this object by default, so at z -11 they
        // fill z -19 to -3, from the house front to the menu camera.
        var rain = new GameObject("Rain", root.Transform);
        // In front of the viewer, so no streak passes right by the eye.
        rain.Transform.LocalPosition = new Vector3(0, 0, -11f);
        var streak = new Material(new Color(0.55f, 0.6f, 0.7f, 0.35f)) { Name = "RainStreak", Lit = false, EmissionColor = new Color(0.25f, 0.28f, 0.33f) };
        var mesh = Meshes.Box(new Vector3(0.012f, 0.5f, 0.012f));
        const int Drops = 260;
        var drops = new Transform[Drops];
        for (var i = 0; i < Drops; i++)
        {
            // Every drop shares one mesh and one material and begins at the centre; Rain scatters
            // them when it starts.
            var drop = Slab.Part("Drop", rain, Vector3.Zero, mesh, streak);
            drop.Transform.LocalRotation = MathX.Euler(0, 0, 9f);
            drops[i] = drop.Transform;
        }
        var fall = rain.AddComponent<Rain>();
        // Rain sizes its table of speeds from this array in OnStart, so it has to be filled before
        // that runs.
        fall.drops = drops;
        fall.seed = seed;
    }
}
