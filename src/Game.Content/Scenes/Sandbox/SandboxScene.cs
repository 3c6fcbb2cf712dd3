using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Content.Scenes;

/// <summary>
/// A test bed for the renderer and the desktop: a dark papered room with a wooden floor and a door, a flickering
/// lamp, a red light, fog, a flashlight on the viewer, a window showing a second camera's view, one prop of each
/// made-in-code shape and a small UI panel. The viewer walks as a character capsule against the room's colliders.
/// </summary>
public static class SandboxScene
{
    public const string Name = Game.Core.SceneNames.Sandbox;

    /// <summary>
    /// The room is centred on the origin with its floor at y = 0, so it spans x from -4 to 4 and z
    /// from -5 to 5. The door, portal and lamp heights are derived from these constants, but the
    /// props, red light, viewer and portal camera use fixed coordinates and will not follow a
    /// resize.
    /// </summary>
    private const float Width = 8f;
    private const float Depth = 10f;
    private const float Height = 3f;

    public static void Build(Scene scene)
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.02f, 0.02f, 0.025f);
        RenderSettings.FogStartDistance = 2f;
        RenderSettings.FogEndDistance = 14f;
        RenderSettings.AmbientSkyColor = new Color(0.24f, 0.24f, 0.28f);
        RenderSettings.AmbientEquatorColor = new Color(0.21f, 0.2f, 0.19f);
        RenderSettings.AmbientGroundColor = new Color(0.1f, 0.09f, 0.08f);

        // The second camera's picture, which the portal's surface shows.
        var portalView = new RenderTexture(512, 320) { Name = "PortalView" };
        var looks = new Looks(portalView);
        var plan = LevelPlans.Read(Name, PlanMaterials.Of(looks));
        Build(plan, "Floor", "Ceiling");
        BuildWalls(looks.Wallpaper);
        Build(plan, "FloorSolid", "CeilingSolid", "FarWallSolid", "NearWallSolid", "LeftWallSolid", "RightWallSolid",
            "Door", "FrameLeft", "FrameRight", "FrameTop", "CeilingLamp", "RedLight", "RedGlow",
            "Crate", "Crate2", "Ball", "Barrel", "Pillar", "Slab", "TableLeg");
        var flicker = plan.Thing("CeilingLamp").AddComponent<FlickeringLamp>();
        flicker.Seed = 5;
        flicker.Bulb = plan.Thing("Bulb").GetComponent<MeshRenderer>()!.Material;
        var viewer = BuildViewer(plan);
        SandboxGun.Build(viewer);
        BuildPortal(plan, portalView);
        SandboxPanel.Build();
        Interface.PauseScreen.Build();
        SandboxHunt.Build(scene);
    }

    private static void Build(PlannedLevel plan, params string[] things)
    {
        foreach (var thing in things) plan.BuildThing(thing);
    }

    /// <summary>The papered walls, one mesh of four quads facing into the room.</summary>
    private static void BuildWalls(Material paper)
    {
        var walls = new QuadMeshBuilder();
        float hw = Width / 2, hd = Depth / 2;
        var uv = new Vector2(Width, Height);
        var uvSide = new Vector2(Depth, Height);
        walls.AddQuad(new(-hw, 0, -hd), new(hw, 0, -hd), new(hw, Height, -hd), new(-hw, Height, -hd), uv); // far wall
        walls.AddQuad(new(hw, 0, hd), new(-hw, 0, hd), new(-hw, Height, hd), new(hw, Height, hd), uv); // near wall
        walls.AddQuad(new(-hw, 0, hd), new(-hw, 0, -hd), new(-hw, Height, -hd), new(-hw, Height, hd), uvSide); // left
        walls.AddQuad(new(hw, 0, -hd), new(hw, 0, hd), new(hw, Height, hd), new(hw, Height, -hd), uvSide); // right
        Renderer("Walls", walls.ToMesh("Walls"), paper, Vector3.Zero);
    }

    private static GameObject BuildViewer(PlannedLevel plan)
    {
        // The body stands with its origin at the feet; the capsule rises from there.
        var body = plan.BuildThing("Viewer");
        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        var head = plan.Thing("Head");
        var camera = head.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.FarPlane = 40f;
        camera.Depth = 1;
        camera.ClearColor = RenderSettings.FogColor;

        var controller = body.AddComponent<FirstPersonController>();
        controller.CameraTransform = head.Transform;
        body.AddComponent<SandboxControls>();
        return body;
    }

    private static void BuildPortal(PlannedLevel plan, RenderTexture target)
    {
        // A second camera watches the room from the far corner; its picture hangs on the left wall.
        var eye = plan.BuildThing("PortalCamera");
        eye.Transform.LookAt(new Vector3(-1f, 0.8f, -2f));
        var cam = eye.AddComponent<Camera>();
        cam.TargetTexture = target;
        cam.FieldOfView = 70f;
        cam.FarPlane = 30f;
        cam.ClearColor = RenderSettings.FogColor;

        var portal = plan.BuildThing("Portal");
        // The plane faces +Y with its picture's top towards -Z; turn it to face +X, into the room, the picture upright.
        var turn = new Matrix4x4(0, 0, -1, 0, 1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 0, 1);
        portal.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(turn);
        plan.BuildThing("PortalRim");
    }

    /// <summary>
    /// Takes a world position and adds no collider, so a caller wanting something solid must add
    /// one through the returned renderer's object. The bulb, cord, knob and portal are left without
    /// one.
    /// </summary>
    internal static MeshRenderer Renderer(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    internal static string Arabic(string text) => ArabicShaper.Shape(text);

    /// <summary>The room's textured surfaces and the portal's picture, which its plan names; the plain paints are the plan's own.</summary>
    private sealed class Looks(RenderTexture portalView)
    {
        public Material Floor { get; } = new(Color.White, Textures.Wood(11)) { Name = "Floor", TextureScale = new Vector2(0.5f, 0.5f) };
        public Material Wallpaper { get; } = new(Color.White, Textures.Wallpaper(12)) { Name = "Wallpaper", TextureScale = new Vector2(0.5f, 0.5f) };
        public Material Ceiling { get; } = new(new Color(0.7f, 0.7f, 0.7f), Textures.Concrete(13)) { Name = "Ceiling", TextureScale = new Vector2(0.5f, 0.5f) };
        public Material Door { get; } = new(new Color(0.55f, 0.45f, 0.4f), Textures.Wood(21, 128)) { Name = "Door" };
        public Material PropConcrete { get; } = new(Color.White, Textures.Concrete(31, 128)) { Name = "PropConcrete" };
        public Material PropTiles { get; } = new(Color.White, Textures.Tiles(32, 128)) { Name = "PropTiles" };
        public Material PropNoise { get; } = new(new Color(0.6f, 0.7f, 0.8f), Textures.Noise(33)) { Name = "PropNoise" };
        public Material PortalSurface { get; } = new(Color.White, portalView) { Name = "PortalSurface", Lit = false };
    }
}
