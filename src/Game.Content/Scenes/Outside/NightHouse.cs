using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.Outside;

/// <summary>
/// The house at the end of the road, at night in the storm: what stands there is the NightHouse prefab
/// (Data/Prefabs/NightHouse.json) that the menu's and the arrival's plans place; this gives it the night's air, the
/// dead trees' branches (drawn from the seed), the rain and the lightning that lights it all for a moment.
/// </summary>
public static class NightHouse
{
    public static readonly Color StormSky = new(0.03f, 0.035f, 0.05f);

    /// <summary>Reads the scene's plan with the night's surfaces; the scene then builds its things and calls <see cref="Dress"/>.</summary>
    public static PlannedLevel Plan(string level, NightHouseLooks looks) => LevelPlans.Read(level, PlanMaterials.Of(looks));

    /// <summary>The air, the trees, the storm and the rain round the built house.</summary>
    public static GameObject Dress(PlannedLevel plan, NightHouseLooks looks, int seed)
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = StormSky;
        RenderSettings.FogStartDistance = 4f;
        RenderSettings.FogEndDistance = 48f;
        RenderSettings.AmbientSkyColor = new Color(0.16f, 0.17f, 0.23f);
        RenderSettings.AmbientEquatorColor = new Color(0.09f, 0.09f, 0.12f);
        RenderSettings.AmbientGroundColor = new Color(0.02f, 0.02f, 0.025f);

        var root = plan.Thing("NightHouse");
        // Each tree grows its branches from a seed of its own.
        var trees = 0;
        foreach (var part in root.Transform.Children)
            if (part.GameObject.Name == "DeadTree") Branches(part.GameObject, looks.Bark, seed + trees++);
        BuildStorm(plan, looks, seed);
        return root;
    }

    /// <summary>A few crooked branches up a bare tree's trunk.</summary>
    private static void Branches(GameObject tree, Material bark, int seed)
    {
        var noise = new ValueNoise(seed);
        var height = tree.Transform.Find("Trunk")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!.LocalBounds.Size.Y;
        for (var i = 0; i < 5; i++)
        {
            var y = height * (0.45f + 0.1f * i);
            var yaw = 360f * noise.Hash(i, 1);
            var length = 1.2f + 1.4f * noise.Hash(i, 2);
            var branch = Slab.Part("Branch", tree, new Vector3(0, y, 0), Meshes.Box(new Vector3(0.08f, length, 0.08f)), bark);
            branch.Transform.LocalRotation = MathX.Euler(0, yaw, 50f + 25f * noise.Hash(i, 3));
        }
    }

    /// <summary>Lightning on the storm's light and sky, and rain round the viewer's side of the road.</summary>
    private static void BuildStorm(PlannedLevel plan, NightHouseLooks looks, int seed)
    {
        var moon = plan.Thing("StormLight");
        var flash = moon.AddComponent<StormWindow>();
        flash.glow = moon.GetComponent<Light>();
        flash.pane = looks.StormSky;
        flash.paneColour = StormSky;
        flash.restIntensity = 0.3f;
        flash.flashIntensity = 1.6f;
        flash.minGap = 4f;
        flash.maxGap = 10f;
        flash.seed = seed;

        var rain = plan.Thing("Rain");
        var streak = new Material(new Color(0.55f, 0.6f, 0.7f, 0.35f)) { Name = "RainStreak", Lit = false, EmissionColor = new Color(0.25f, 0.28f, 0.33f) };
        var mesh = Meshes.Box(new Vector3(0.012f, 0.5f, 0.012f));
        const int Drops = 260;
        var drops = new Transform[Drops];
        for (var i = 0; i < Drops; i++)
        {
            var drop = Slab.Part("Drop", rain, Vector3.Zero, mesh, streak);
            drop.Transform.LocalRotation = MathX.Euler(0, 0, 9f);
            drops[i] = drop.Transform;
        }
        var fall = rain.AddComponent<Rain>();
        fall.drops = drops;
        fall.seed = seed;
    }
}
