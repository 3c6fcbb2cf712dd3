using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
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

    /// <summary>
    /// The portal cameras do not draw this layer, so what is on it is only ever seen directly (the photo). Not the
    /// map's layers (the ceilings, what only the map shows).
    /// </summary>
    public const int UnseenInMirrorsLayer = 24;

    public static PortalTeleporter Build(PlannedLevel plan, Transform playerCamera)
    {
        var mirror = plan.BuildThing("Mirror");
        var twin = plan.BuildThing("TwinMirror");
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
