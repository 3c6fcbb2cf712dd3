using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Content.Scenes.Dead;

/// <summary>
/// The endings of a lost game: short scenes of one slow shot each, towards the clown in the cellar, in the attic
/// and in the circus tent, after which the game goes back to its start. What stands in them is in their plan files
/// (Data/Levels/DeadCellar.json, DeadAttic.json, DeadCircus.json, the clown in Data/Prefabs/EndingClown.json).
/// </summary>
public static class DeadScenes
{
    public const string Cellar = "DeadCellar";
    public const string Attic = "DeadAttic";
    public const string Circus = "DeadCircus";
    /// <summary>
    /// Shared by the three endings although their paths differ in length, about 3.3 units in the
    /// cellar and 4.1 in the attic, so a change here alters the pace of each.
    /// </summary>
    public const float ShotSeconds = 6f;

    /// <summary>
    /// A new ending needs its constant, an entry here and its own call in Register, since neither
    /// list is derived from the other.
    /// </summary>
    public static readonly string[] Names = [Cellar, Attic, Circus];

    /// <summary>The shot opens looking a little above and beyond the point it closes in on.</summary>
    private static readonly Vector3 FirstLookPastTheEnd = new(0f, 0.1f, -1.2f);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Cellar, BuildCellar);
        scenes.Register(Attic, BuildAttic);
        scenes.Register(Circus, BuildCircus);
    }

    public static void BuildCellar(Scene scene)
    {
        Atmosphere.ApplyDarkHouse(9f);
        var m = new HouseMaterials(71);
        var walls = new Material(new Color(0.3f, 0.3f, 0.28f), Textures.Concrete(71));
        var plan = Build(Cellar, PlanMaterials.Of(m).Add("Walls", walls));
        var bulb = plan.Thing("Cellar").Transform.Find("Bulb")!.GameObject;
        bulb.AddComponent<FlickeringLamp>().BaseIntensity = bulb.GetComponent<Light>()!.Intensity;
    }

    public static void BuildAttic(Scene scene)
    {
        Atmosphere.ApplyDarkHouse(8f);
        Build(Attic, PlanMaterials.Of(new HouseMaterials(72)));
    }

    public static void BuildCircus(Scene scene)
    {
        Atmosphere.ApplyDarkHouse(12f);
        var plan = Build(Circus, PlanMaterials.Of(new HouseMaterials(73)));
        // The spotlight shines straight down on the ring below it.
        var spot = plan.Thing("Spotlight").Transform;
        spot.LookAt(spot.Position with { Y = 0f });
    }

    private static PlannedLevel Build(string level, PlanMaterials materials)
    {
        var plan = LevelPlans.Read(level, materials);
        plan.BuildThings();
        Shot(plan.Thing("EndingCamera"), plan.Thing("ShotEnd").Transform.Position);
        return plan;
    }

    private static void Shot(GameObject cameraObject, Vector3 to)
    {
        cameraObject.Transform.LookAt(to + FirstLookPastTheEnd);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearColor = Atmosphere.Fog;
        var shot = cameraObject.AddComponent<EndingShot>();
        shot.to = to;
        shot.seconds = ShotSeconds;
        // The bottom-left banner while the shot runs (nothing of the picture's story is down there), gone with the scene.
        var ads = cameraObject.AddComponent<Game.Services.CustomeAds>();
        cameraObject.AddComponent<StartEvent>().OnStarted.AddListener(ads.showbanner);
        cameraObject.AddComponent<Game.Services.HideTheBanner>();
    }
}
