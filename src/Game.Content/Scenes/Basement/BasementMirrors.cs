using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The mirror in the landing's doorway and its twin in the storeroom's: each shows what lies beyond the other,
/// and walking into the mirror carries the player out of the twin, past the fallen-in passage.
/// </summary>
public static class BasementMirrors
{
    public const float SurfaceWidth = 0.9f;
    public const float SurfaceHeight = 1.9f;
    public const float SurfaceCentreY = 1.05f;

    /// <summary>The render texture of each mirror: as tall as the glass.</summary>
    public static readonly Vector2 TextureSize = new(384, 810);

    /// <summary>The portal cameras do not draw this layer, so what is on it is only ever seen directly (the photo).</summary>
    public const int UnseenInMirrorsLayer = 22;

    public static PortalTeleporter Build(CellarMaterials m, Transform playerCamera)
    {
        var mirror = Frame("Mirror", MirrorAt, facingSouth: true, m);
        var twin = Frame("TwinMirror", TwinAt, facingSouth: false, m);
        var mirrorSurface = mirror.Transform.Find("Surface")!;
        var twinSurface = twin.Transform.Find("Surface")!;
        View("MirrorView", mirrorSurface, twinSurface, playerCamera);
        View("TwinView", twinSurface, mirrorSurface, playerCamera);

        var arrival = new GameObject("TwinArrival", twin.Transform);
        arrival.Transform.Position = ArrivalAt;
        // Up points north, away from the twin: the opposite of the mirror's, so the player comes out walking on.
        arrival.Transform.Rotation = MathX.Euler(-90f, 0f, 0f);
        var respawn = new GameObject("RespawnPastMirror");
        respawn.Transform.Position = RespawnPastMirror;

        var portal = new GameObject("MirrorPortal", mirror.Transform);
        // The portal's up is the mirror's front: south, where the player comes from.
        portal.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var zone = portal.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // In the portal's own turned space: local y runs south-north, local -z up.
        zone.Size = new Vector3(SurfaceWidth, 1.2f, 2f);
        zone.Center = new Vector3(0f, 0f, -1f);
        var teleporter = portal.AddComponent<PortalTeleporter>();
        teleporter.reciever = arrival;
        teleporter.guid = BasementGuids.Mirror;
        teleporter.respawnPoint = respawn.Transform;
        return teleporter;
    }

    /// <summary>The old gilt frame with its glass, standing in a doorway and facing south or north.</summary>
    private static GameObject Frame(string name, Vector3 at, bool facingSouth, CellarMaterials m)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        var glass = new Material(new Color(0.82f, 0.88f, 0.95f)) { Name = name + "Glass", Lit = false };
        var surface = new GameObject("Surface", root.Transform);
        surface.Transform.LocalPosition = new Vector3(0, SurfaceCentreY, 0);
        // The plane faces up with its picture's top to the north; stood up it faces south, turned round it faces north.
        var standUp = MathX.Euler(90f, 0f, 0f);
        surface.Transform.LocalRotation = facingSouth ? standUp : Quaternion.Concatenate(standUp, MathX.Euler(0f, 180f, 0f));
        Slab.AddLook(surface, Meshes.Plane(SurfaceWidth, SurfaceHeight), glass);

        var side = SurfaceWidth / 2 + 0.04f;
        foreach (var x in new[] { -side, side })
            Slab.Create("Post", root, new Vector3(x, 1.05f, 0), new Vector3(0.08f, 2.1f, 0.1f), m.Gilt, solid: false);
        Slab.Create("Crest", root, new Vector3(0, SurfaceCentreY + SurfaceHeight / 2 + 0.05f, 0), new Vector3(SurfaceWidth + 0.16f, 0.1f, 0.1f), m.Gilt, solid: false);
        Slab.Create("Foot", root, new Vector3(0, 0.04f, 0), new Vector3(SurfaceWidth + 0.16f, 0.08f, 0.1f), m.Gilt, solid: false);
        return root;
    }

    /// <summary>The camera whose picture <paramref name="shownOn"/> shows: it looks out of <paramref name="from"/>.</summary>
    private static void View(string name, Transform shownOn, Transform from, Transform playerCamera)
    {
        var eye = new GameObject(name);
        var camera = eye.AddComponent<Camera>();
        camera.FarPlane = 14f;
        camera.ClearColor = BasementAtmosphere.Fog;
        camera.CullingMask = ~(1 << UnseenInMirrorsLayer);
        var follow = eye.AddComponent<PortalCamera>();
        follow.playerCamera = playerCamera;
        follow.portal = from;
        follow.otherPortal = shownOn;
        follow.fitToPortal = true;
        follow.portalHalfHeight = SurfaceHeight / 2;
        var setup = eye.AddComponent<PortalTextureSetup>();
        setup.cameraA = camera;
        setup.cameraMatA = shownOn.GameObject.GetComponent<MeshRenderer>()!.Material;
        setup.textureSize = TextureSize;
        setup.CreateTexture();
    }
}
