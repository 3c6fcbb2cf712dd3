using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Content.Scenes.Dead;

/// <summary>
/// The endings of a lost game: short scenes of one slow shot each, towards the clown in the cellar, in the attic
/// and in the circus tent, after which the game goes back to its start.
/// </summary>
public static class DeadScenes
{
    public const string Cellar = "DeadCellar";
    public const string Attic = "DeadAttic";
    public const string Circus = "DeadCircus";
    public const float ShotSeconds = 6f;

    public static readonly string[] Names = [Cellar, Attic, Circus];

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
        var root = new GameObject("Cellar");
        Box(root, 4f, 2.4f, 6f, new Material(new Color(0.3f, 0.3f, 0.28f), Textures.Concrete(71)), m.Ceiling);
        Slab.Create("BloodPool", root, new Vector3(0.2f, 0.01f, -1.6f), new Vector3(1.4f, 0.01f, 1.1f), m.Blood, solid: false);
        var lamp = Lamps.Bulb(root, "Bulb", new Vector3(0f, 2.1f, -1.8f), 1.4f, 6f, Lamps.WarmBulb, cord: 0.25f);
        lamp.GameObject.AddComponent<FlickeringLamp>().BaseIntensity = 1.4f;
        Clown(root, new Vector3(0f, 0f, -2.3f), 0f);
        Shot(new Vector3(0f, 1.5f, 2.2f), new Vector3(0f, 1.55f, -1.1f));
    }

    public static void BuildAttic(Scene scene)
    {
        Atmosphere.ApplyDarkHouse(8f);
        var m = new HouseMaterials(72);
        var root = new GameObject("Attic");
        Box(root, 5f, 2.2f, 6f, m.Floor, m.Furniture);
        for (var i = 0; i < 4; i++)
            Slab.Create("Beam" + i, root, new Vector3(0f, 2.0f, 2f - i * 1.4f), new Vector3(5f, 0.14f, 0.16f), m.Furniture, solid: false);
        var moon = new GameObject("Moonlight", root.Transform);
        moon.Transform.Position = new Vector3(1.8f, 1.9f, -2.6f);
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.55f, 0.62f, 0.9f);
        light.Intensity = 1.2f;
        light.Range = 5f;
        // The clown sits in the far corner, head turned to the player.
        Clown(root, new Vector3(1.3f, 0f, -2.4f), -25f);
        Shot(new Vector3(-1.2f, 1.4f, 2.4f), new Vector3(0.8f, 1.45f, -1.2f));
    }

    public static void BuildCircus(Scene scene)
    {
        Atmosphere.ApplyDarkHouse(12f);
        var m = new HouseMaterials(73);
        var root = new GameObject("Tent");
        var stripeRed = new Material(new Color(0.5f, 0.06f, 0.06f));
        var stripeCream = new Material(new Color(0.6f, 0.55f, 0.45f));
        Slab.Create("Sawdust", root, new Vector3(0f, -0.05f, 0f), new Vector3(9f, 0.1f, 9f), new Material(new Color(0.35f, 0.28f, 0.18f)));
        for (var i = 0; i < 12; i++)
        {
            var angle = i / 12f * MathF.Tau;
            var post = Slab.Part("Stripe" + i, root, new Vector3(MathF.Sin(angle) * 4f, 1.6f, MathF.Cos(angle) * 4f),
                Meshes.Box(new Vector3(2.1f, 3.2f, 0.05f)), i % 2 == 0 ? stripeRed : stripeCream);
            post.Transform.LocalRotation = MathX.Euler(0f, angle * MathX.Rad2Deg, 0f);
        }
        Slab.Part("Ring", root, new Vector3(0f, 0.1f, -1f), Meshes.Cylinder(1.3f, 0.2f, 32), stripeRed);
        var spot = new GameObject("Spotlight", root.Transform);
        spot.Transform.Position = new Vector3(0f, 3.2f, -1f);
        spot.Transform.LookAt(new Vector3(0f, 0f, -1f));
        var light = spot.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = new Color(1f, 0.85f, 0.7f);
        light.Intensity = 3f;
        light.Range = 8f;
        light.SpotAngle = 40f;
        Clown(root, new Vector3(0f, 0.2f, -1f), 0f);
        Slab.Part("Balloon", root, new Vector3(0.55f, 2.1f, -1f), Meshes.Sphere(0.2f), m.Blood);
        Shot(new Vector3(0f, 1.6f, 3.5f), new Vector3(0f, 1.6f, 0f));
    }

    /// <summary>Four walls, a floor and a ceiling round the origin.</summary>
    private static void Box(GameObject root, float width, float height, float depth, Material walls, Material ceiling)
    {
        RoomShell.Build(root, "Shell", -width / 2, width / 2, -depth / 2, depth / 2, height, walls, ceiling);
        Slab.Create("Back", root, new Vector3(0, height / 2, -depth / 2), new Vector3(width, height, 0.1f), walls);
        Slab.Create("Front", root, new Vector3(0, height / 2, depth / 2), new Vector3(width, height, 0.1f), walls);
        Slab.Create("Left", root, new Vector3(-width / 2, height / 2, 0), new Vector3(0.1f, height, depth), walls);
        Slab.Create("Right", root, new Vector3(width / 2, height / 2, 0), new Vector3(0.1f, height, depth), walls);
    }

    /// <summary>The clown: a white face with black eyes and a red grin and nose, a red and white suit.</summary>
    private static void Clown(GameObject root, Vector3 feet, float yaw)
    {
        var clown = new GameObject("Clown", root.Transform);
        clown.Transform.Position = feet;
        clown.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var paint = new Material(new Color(0.92f, 0.9f, 0.86f));
        var red = new Material(new Color(0.7f, 0.04f, 0.05f));
        var black = new Material(new Color(0.02f, 0.02f, 0.02f)) { Lit = false };
        var eyes = new Material(new Color(0.9f, 0.1f, 0.05f)) { EmissionColor = new Color(0.6f, 0.05f, 0.02f) };
        Slab.Part("Suit", clown, new Vector3(0f, 0.85f, 0f), Meshes.Capsule(0.32f, 1.5f), red);
        Slab.Part("Ruff", clown, new Vector3(0f, 1.5f, 0f), Meshes.Cylinder(0.34f, 0.08f, 24), paint);
        Slab.Part("Head", clown, new Vector3(0f, 1.75f, 0f), Meshes.Sphere(0.23f), paint);
        Slab.Part("Hair", clown, new Vector3(0f, 1.86f, -0.04f), Meshes.Sphere(0.25f), red);
        Slab.Part("EyeLeft", clown, new Vector3(-0.08f, 1.8f, 0.19f), Meshes.Sphere(0.045f), black);
        Slab.Part("EyeRight", clown, new Vector3(0.08f, 1.8f, 0.19f), Meshes.Sphere(0.045f), black);
        Slab.Part("GlintLeft", clown, new Vector3(-0.08f, 1.8f, 0.23f), Meshes.Sphere(0.015f), eyes);
        Slab.Part("GlintRight", clown, new Vector3(0.08f, 1.8f, 0.23f), Meshes.Sphere(0.015f), eyes);
        Slab.Part("Nose", clown, new Vector3(0f, 1.74f, 0.23f), Meshes.Sphere(0.05f), red);
        Slab.Part("Grin", clown, new Vector3(0f, 1.65f, 0.2f), Meshes.Box(new Vector3(0.2f, 0.035f, 0.04f)), red);
        Slab.Part("HandLeft", clown, new Vector3(-0.42f, 1.0f, 0.15f), Meshes.Sphere(0.08f), paint);
        // A faint red glow from below lights the face.
        var glow = new GameObject("FaceGlow", clown.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.7f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.9f, 0.2f, 0.15f);
        light.Intensity = 0.9f;
        light.Range = 1.6f;
        Slab.Part("Knife", clown, new Vector3(0.42f, 1.05f, 0.2f), Meshes.Box(new Vector3(0.03f, 0.35f, 0.06f)), new Material(new Color(0.75f, 0.75f, 0.8f)));
    }

    private static void Shot(Vector3 from, Vector3 to)
    {
        var cameraObject = new GameObject("EndingCamera");
        cameraObject.Transform.Position = from;
        cameraObject.Transform.LookAt(new Vector3(to.X, to.Y + 0.1f, to.Z - 1.2f));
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
