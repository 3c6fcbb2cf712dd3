/*
 * Builds the sandbox in one pass of static calls: `Build` sets the global fog and ambient colours,
 * then makes the room, door, lights and props, then the viewer, which later steps take as an
 * argument. No state is kept in fields; the fog colour reaches both cameras through the static
 * `RenderSettings`. Drawing and collision are separate: `Renderer` makes an object that is only
 * drawn, while `Box`, `Capsule` and `Solid` add the shapes that block a walker. A solid prop's
 * size is therefore written twice, once for its mesh and once for its collider, and the two must
 * change together.
 */
using System.Numerics;
using Greasepaint.Content.Building;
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

    /// <summary>How thick the solid slabs behind the floor, walls and ceiling are.</summary>
    private const float Shell = 0.4f;

    public static void Build(Scene scene)
    {
        // Fog comes first because `BuildViewer` and `BuildPortal` copy `FogColor` into their
        // cameras' clear colour; set later, the background would not match the fog. The settings
        // are static, so they outlast this call until something else overwrites them.
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.02f, 0.02f, 0.025f);
        RenderSettings.FogStartDistance = 2f;
        // The room's longest diagonal is about 13.2 (8 by 10 by 3), so fog reaches its full
        // strength only just beyond the farthest corner.
        RenderSettings.FogEndDistance = 14f;
        RenderSettings.AmbientSkyColor = new Color(0.24f, 0.24f, 0.28f);
        RenderSettings.AmbientEquatorColor = new Color(0.21f, 0.2f, 0.19f);
        RenderSettings.AmbientGroundColor = new Color(0.1f, 0.09f, 0.08f);

        BuildRoom();
        BuildDoor();
        BuildLights();
        BuildProps();
        // The viewer must exist before the gun and the portal are built, since both calls take it.
        var viewer = BuildViewer();
        SandboxGun.Build(viewer);
        BuildPortal(viewer);
        SandboxPanel.Build();
        Interface.PauseScreen.Build();
        SandboxHunt.Build(scene);
    }

    private static void BuildRoom()
    {
        var wood = new Material(Color.White, Textures.Wood(11)) { Name = "Floor", TextureScale = new Vector2(0.5f, 0.5f) };
        var paper = new Material(Color.White, Textures.Wallpaper(12)) { Name = "Wallpaper", TextureScale = new Vector2(0.5f, 0.5f) };
        var ceiling = new Material(new Color(0.7f, 0.7f, 0.7f), Textures.Concrete(13)) { Name = "Ceiling", TextureScale = new Vector2(0.5f, 0.5f) };

        Renderer("Floor", Meshes.Plane(Width, Depth, 1f), wood, Vector3.Zero);
        var top = Renderer("Ceiling", Meshes.Plane(Width, Depth, 1f), ceiling, new Vector3(0, Height, 0));
        // The plane faces +Y, so the half turn about X makes the ceiling face down into the room.
        top.Transform.LocalRotation = MathX.Euler(180, 0, 0);

        // Walls face into the room.
        var walls = new QuadMeshBuilder();
        float hw = Width / 2, hd = Depth / 2;
        // The texture extent equals the wall's size in world units, 8 by 3 here and 10 by 3 for
        // the side walls, so the wallpaper pattern has the same scale on all four walls.
        var uv = new Vector2(Width, Height);
        var uvSide = new Vector2(Depth, Height);
        // Corners run counter-clockwise as seen from inside, starting at the bottom: for this wall
        // the first edge points along +X and the next along +Y, which gives a normal of +Z, into
        // the room. Reversing the order would turn the wall's face outwards.
        walls.AddQuad(new(-hw, 0, -hd), new(hw, 0, -hd), new(hw, Height, -hd), new(-hw, Height, -hd), uv); // far wall
        walls.AddQuad(new(hw, 0, hd), new(-hw, 0, hd), new(-hw, Height, hd), new(hw, Height, hd), uv); // near wall
        walls.AddQuad(new(-hw, 0, hd), new(-hw, 0, -hd), new(-hw, Height, -hd), new(-hw, Height, hd), uvSide); // left
        walls.AddQuad(new(hw, 0, -hd), new(hw, 0, hd), new(hw, Height, hd), new(hw, Height, -hd), uvSide); // right
        // The corners are already in room coordinates, so the object stays at the origin.
        Renderer("Walls", walls.ToMesh("Walls"), paper, Vector3.Zero);

        // The solid shell sits just outside the drawn surfaces, so its inner faces are the floor, walls and ceiling.
        Solid("FloorSolid", new Vector3(0, -Shell / 2, 0), new Vector3(Width + 2 * Shell, Shell, Depth + 2 * Shell));
        Solid("CeilingSolid", new Vector3(0, Height + Shell / 2, 0), new Vector3(Width + 2 * Shell, Shell, Depth + 2 * Shell));
        // The far and near slabs are wider by a shell on each side (8.8 in all) and close the
        // corners, which is why the side slabs need only the plain depth.
        Solid("FarWallSolid", new Vector3(0, Height / 2, -hd - Shell / 2), new Vector3(Width + 2 * Shell, Height, Shell));
        Solid("NearWallSolid", new Vector3(0, Height / 2, hd + Shell / 2), new Vector3(Width + 2 * Shell, Height, Shell));
        Solid("LeftWallSolid", new Vector3(-hw - Shell / 2, Height / 2, 0), new Vector3(Shell, Height, Depth));
        Solid("RightWallSolid", new Vector3(hw + Shell / 2, Height / 2, 0), new Vector3(Shell, Height, Depth));
    }

    private static void BuildDoor()
    {
        var doorWood = new Material(new Color(0.55f, 0.45f, 0.4f), Textures.Wood(21, 128)) { Name = "Door" };
        var brass = new Material(new Color(0.8f, 0.65f, 0.3f)) { Name = "Brass" };
        // The door is 0.06 thick and centred 0.03 in front of the far wall, so its back touches
        // the wall at z = -5 and its front is at -4.94. It spans x from 1 to 2, and the posts meet
        // it at those edges; the frame stands out 0.04 further into the room.
        var door = Renderer("Door", Meshes.Box(new Vector3(1f, 2.1f, 0.06f)), doorWood, new Vector3(1.5f, 1.05f, -Depth / 2 + 0.03f));
        Box(door, new Vector3(1f, 2.1f, 0.06f));
        var frame = new Material(new Color(0.25f, 0.18f, 0.12f)) { Name = "DoorFrame" };
        Box(Renderer("FrameLeft", Meshes.Box(new Vector3(0.1f, 2.2f, 0.1f)), frame, new Vector3(0.95f, 1.1f, -Depth / 2 + 0.05f)), new Vector3(0.1f, 2.2f, 0.1f));
        Box(Renderer("FrameRight", Meshes.Box(new Vector3(0.1f, 2.2f, 0.1f)), frame, new Vector3(2.05f, 1.1f, -Depth / 2 + 0.05f)), new Vector3(0.1f, 2.2f, 0.1f));
        Box(Renderer("FrameTop", Meshes.Box(new Vector3(1.2f, 0.1f, 0.1f)), frame, new Vector3(1.5f, 2.15f, -Depth / 2 + 0.05f)), new Vector3(1.2f, 0.1f, 0.1f));
        var knob = Renderer("Knob", Meshes.Sphere(0.05f, 12, 8), brass, new Vector3(0.38f, -0.05f, 0.06f));
        knob.Transform.SetParent(door.Transform, keepWorld: false);
        // Set after parenting so that the offset counts from the door's centre. The knob ends up
        // at about (1.88, 1.0, -4.91), with its centre 0.03 in front of the door's face.
        knob.Transform.LocalPosition = new Vector3(0.38f, -0.05f, 0.06f);
    }

    private static void BuildLights()
    {
        var bulbMaterial = new Material(new Color(1f, 0.9f, 0.7f)) { Name = "Bulb", Lit = false, EmissionColor = new Color(1f, 0.85f, 0.6f) };
        var lampGo = new GameObject("CeilingLamp");
        lampGo.Transform.Position = new Vector3(-1f, Height - 0.45f, -1f);
        var lamp = lampGo.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = new Color(1f, 0.85f, 0.6f);
        lamp.Range = 7f;
        var flicker = lampGo.AddComponent<FlickeringLamp>();
        flicker.Seed = 5;
        // The flicker component gets the same material object that is given to the bulb's mesh
        // below, linking the lamp to its visible bulb.
        flicker.Bulb = bulbMaterial;
        // Created at zero and parented without keeping its world place, the bulb sits at the
        // light's own position.
        var bulb = Renderer("Bulb", Meshes.Sphere(0.08f, 12, 8), bulbMaterial, Vector3.Zero);
        bulb.Transform.SetParent(lampGo.Transform, keepWorld: false);
        var cord = Renderer("Cord", Meshes.Cylinder(0.01f, 0.4f, 6), new Material(Color.Black), new Vector3(0, 0.25f, 0));
        cord.Transform.SetParent(lampGo.Transform, keepWorld: false);
        // The cord is 0.4 long and centred 0.25 above the light, so it runs from 0.05 to 0.45
        // above it. The light hangs 0.45 below the ceiling, so the cord's top just meets it;
        // change the two offsets together.
        cord.Transform.LocalPosition = new Vector3(0, 0.25f, 0);

        var redGo = new GameObject("RedLight");
        redGo.Transform.Position = new Vector3(3.2f, 0.6f, 3.5f);
        var red = redGo.AddComponent<Light>();
        red.Color = new Color(1f, 0.1f, 0.08f);
        red.Intensity = 2f;
        red.Range = 5f;
        Renderer("RedGlow", Meshes.Sphere(0.06f, 10, 6), new Material(Color.Red) { Lit = false, EmissionColor = new Color(0.8f, 0, 0) }, redGo.Transform.Position);
    }

    private static void BuildProps()
    {
        var concrete = new Material(Color.White, Textures.Concrete(31, 128)) { Name = "PropConcrete" };
        var tiles = new Material(Color.White, Textures.Tiles(32, 128)) { Name = "PropTiles" };
        var noise = new Material(new Color(0.6f, 0.7f, 0.8f), Textures.Noise(33)) { Name = "PropNoise" };
        var painted = new Material(new Color(0.35f, 0.4f, 0.3f)) { Name = "PropPainted" };
        Box(Renderer("Crate", Meshes.Box(0.6f), tiles, new Vector3(-2.8f, 0.3f, -3.5f)), new Vector3(0.6f));
        // Centred at 0.8 and 0.4 high, this crate has its underside at 0.6, the top of the crate
        // below. The collider is on the turned object itself, so it shares the 20 degree turn.
        var crate2 = Renderer("Crate2", Meshes.Box(new Vector3(0.5f, 0.4f, 0.5f)), concrete, new Vector3(-2.75f, 0.8f, -3.45f));
        crate2.Transform.LocalRotation = MathX.Euler(0, 20, 0);
        Box(crate2, new Vector3(0.5f, 0.4f, 0.5f));
        Renderer("Ball", Meshes.Sphere(0.3f), noise, new Vector3(-0.5f, 0.3f, -2.5f)).GameObject.AddComponent<SphereCollider>().Radius = 0.3f;
        // The barrel's round side matters to a walker; a capsule of its girth and height stands in for the cylinder.
        Capsule(Renderer("Barrel", Meshes.Cylinder(0.3f, 0.9f), painted, new Vector3(2.9f, 0.45f, -3.8f)), 0.3f, 0.9f);
        Capsule(Renderer("Pillar", Meshes.Capsule(0.25f, 1.6f), concrete, new Vector3(0.8f, 0.8f, -0.5f)), 0.25f, 1.6f);
        Box(Renderer("Slab", Meshes.Box(new Vector3(1.2f, 0.05f, 0.6f)), tiles, new Vector3(-2.5f, 0.7f, 2f)), new Vector3(1.2f, 0.05f, 0.6f));
        // The leg's top is at 0.7 while the slab's underside is at 0.675, so the leg ends inside
        // the slab and leaves no gap.
        Capsule(Renderer("TableLeg", Meshes.Cylinder(0.04f, 0.7f, 8), painted, new Vector3(-2.5f, 0.35f, 2f)), 0.04f, 0.7f);
    }

    private static GameObject BuildViewer()
    {
        // The body stands with its origin at the feet; the capsule rises from there.
        var body = new GameObject("Viewer");
        body.Tag = Game.Core.Tags.Player;
        body.Transform.Position = new Vector3(0, 0, 3.5f);
        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        // Half the capsule's height, which puts its bottom at the feet; a new height needs a new
        // centre.
        capsule.Center = new Vector3(0, 0.9f, 0);
        var head = new GameObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var camera = head.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.FarPlane = 40f;
        camera.Depth = 1;
        camera.ClearColor = RenderSettings.FogColor;

        // As a child of the head, the flashlight follows the camera's view as well as the body's
        // movement.
        var flashlight = new GameObject("Flashlight", head.Transform);
        flashlight.Transform.LocalPosition = new Vector3(0.15f, -0.15f, 0);
        var spot = flashlight.AddComponent<Light>();
        spot.Type = LightType.Spot;
        spot.Color = new Color(1f, 0.97f, 0.9f);
        spot.Intensity = 2.2f;
        spot.Range = 14f;
        spot.SpotAngle = 45f;

        var controller = body.AddComponent<FirstPersonController>();
        controller.CameraTransform = head.Transform;
        body.AddComponent<SandboxControls>();
        return body;
    }

    private static void BuildPortal(GameObject viewer)
    {
        // A second camera watches the room from the far corner; its picture hangs on the left wall.
        var target = new RenderTexture(512, 320) { Name = "PortalView" };
        var eye = new GameObject("PortalCamera");
        eye.Transform.Position = new Vector3(3.3f, 2.2f, 4.4f);
        eye.Transform.LookAt(new Vector3(-1f, 0.8f, -2f));
        var cam = eye.AddComponent<Camera>();
        cam.TargetTexture = target;
        cam.FieldOfView = 70f;
        cam.FarPlane = 30f;
        cam.ClearColor = RenderSettings.FogColor;
        var eyeLight = eye.AddComponent<Light>();
        eyeLight.Type = LightType.Spot;
        // Matches the camera's field of view of 70, so the light follows what this camera looks
        // at.
        eyeLight.SpotAngle = 70f;
        eyeLight.Range = 12f;
        eyeLight.Intensity = 0.8f;
        eyeLight.Color = new Color(0.6f, 0.8f, 1f);

        var screen = new Material(Color.White, target) { Name = "PortalSurface", Lit = false };
        var portal = Renderer("Portal", Meshes.Plane(1.6f, 1f), screen, new Vector3(-Width / 2 + 0.05f, 1.6f, 0.5f));
        // The plane faces +Y; stand it up facing +X, into the room.
        // The plane faces +Y with its picture's top towards -Z; turn it to face +X, the picture upright.
        var turn = new Matrix4x4(0, 0, -1, 0, 1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 0, 1);
        portal.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(turn);
        var rim = new Material(new Color(0.15f, 0.12f, 0.1f)) { Name = "PortalRim" };
        // The rim is 0.1 larger than the picture both ways, leaving a 0.05 border. Its front is at
        // x = -3.97 and the picture at -3.95, a gap that keeps the two surfaces from coinciding.
        Renderer("PortalRim", Meshes.Box(new Vector3(0.04f, 1.1f, 1.7f)), rim, new Vector3(-Width / 2 + 0.01f, 1.6f, 0.5f));
        _ = viewer;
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

    /// <summary>An invisible solid box, for the room's shell.</summary>
    private static void Solid(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// The size is the full extent, as passed to `Meshes.Box`, not half of it.
    /// </summary>
    private static void Box(MeshRenderer renderer, Vector3 size) => renderer.GameObject.AddComponent<BoxCollider>().Size = size;

    /// <summary>An upright capsule around a mesh centred on its object.</summary>
    private static void Capsule(MeshRenderer renderer, float radius, float height)
    {
        var capsule = renderer.GameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
    }

    internal static string Arabic(string text) => ArabicShaper.Shape(text);
}
