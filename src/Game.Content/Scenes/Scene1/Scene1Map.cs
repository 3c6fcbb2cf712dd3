using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Guidance;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The map view: an overhead camera over the ground floor, without the ceilings, fog or darkness, drawing into
/// a picture on the map panel while the map is open; a red marker over the player that only the map shows.
/// </summary>
public static class Scene1Map
{
    /// <summary>The ceilings: every camera draws them but the map's.</summary>
    public const int CeilingLayer = 22;

    /// <summary>What only the map shows: the player's marker.</summary>
    public const int MapOnlyLayer = 23;

    public const int TextureWidth = 1024, TextureHeight = 720;

    /// <summary>The middle of the ground floor, from the back hall to the porch.</summary>
    public static readonly Vector3 Centre = new(0f, 0f, (BackHallMinZ + PorchMaxZ) / 2);

    public static CanvasMiniMap Build()
    {
        foreach (var look in GameObject.FindObjectsOfType<MeshRenderer>(includeInactive: true))
            if (look.GameObject.Name == "Ceiling") look.GameObject.Layer = CeilingLayer;
        foreach (var cam in GameObject.FindObjectsOfType<Camera>(includeInactive: true))
            cam.CullingMask &= ~(1 << MapOnlyLayer);

        var camera = BuildCamera();
        PlayerMarker();
        return BuildPanel(camera);
    }

    /// <summary>The map's panel over the game, showing <paramref name="camera"/>'s picture, closed until the map opens.</summary>
    public static CanvasMiniMap BuildPanel(Camera camera)
    {
        var root = UiKit.Canvas("CanvasMiniMap", 22);
        root.GetComponent<Canvas>()!.Enabled = false;
        var map = root.AddComponent<CanvasMiniMap>();
        map.mapCamera = camera;
        UiKit.Picture(UiKit.Fill(root, "Backdrop").GameObject, new Color(0, 0, 0, 0.75f));
        var window = UiKit.Place(root, "Window", UiKit.Centre, Vector2.Zero, new Vector2(1300, 1010));
        UiKit.Picture(window.GameObject, Color.White).Picture = HudPictures.Window;
        var title = UiKit.Place(window.GameObject, "Title", UiKit.TopCentre, new Vector2(0, -50), new Vector2(600, 60));
        UiKit.LocalizedLabel(title.GameObject, "Label", "Map", 44f).Color = HudPictures.PanelEdge.WithAlpha(1f);
        var view = UiKit.Place(window.GameObject, "View", UiKit.Centre, new Vector2(0, -10), new Vector2(1170, 823));
        UiKit.Picture(view.GameObject, Color.White, catchesPointer: false).Picture = camera.TargetTexture;
        map.close = UiKit.Button(window.GameObject, "CloseMap", UiKit.BottomRight, new Vector2(-170, 70), new Vector2(240, 90), "Close");
        Scene1HudKeys.Hint(map.close, "M");
        return map;
    }

    private const float CameraHeight = 30f;

    private static Camera BuildCamera()
    {
        var rig = new GameObject("MapCamera");
        rig.Transform.Position = Centre + new Vector3(0, CameraHeight, 0);
        // Looking straight down with north (-Z) at the top of the picture.
        rig.Transform.Rotation = MathX.Euler(-90f, 0f, 0f);
        var camera = rig.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 11.2f;
        // The picture starts just under the ground floor's ceiling: the upper floor above it is clipped away.
        camera.NearPlane = CameraHeight - (Scene1Layout.Height - 0.05f);
        camera.FarPlane = 40f;
        camera.TargetTexture = new RenderTexture(TextureWidth, TextureHeight);
        camera.SceneFog = false;
        camera.UsesRoomCells = false;
        camera.AmbientLight = new Color(0.62f, 0.6f, 0.58f);
        camera.ClearColor = new Color(0.05f, 0.05f, 0.06f);
        camera.CullingMask = ~(1 << CeilingLayer);
        // Off until the map opens.
        camera.Enabled = false;
        return camera;
    }

    /// <summary>A red arrow over the player's head, pointing where they face, seen from above only.</summary>
    public static void PlayerMarker()
    {
        var player = GameObject.FindWithTag(Scene1Ids.PlayerTag);
        if (player is null) return;
        var marker = new GameObject("MapMarker", player.Transform) { Layer = MapOnlyLayer };
        marker.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        var red = HouseMaterials.Glowing(new Color(0.95f, 0.15f, 0.1f));
        // Forward is -Z: the shaft behind, the two barbs of the head meeting at the tip in front.
        Part(marker, "Shaft", new Vector3(0, 0, 0.12f), 0f, new Vector3(0.16f, 0.05f, 0.55f), red);
        Part(marker, "BarbLeft", new Vector3(-0.13f, 0, -0.2f), -40f, new Vector3(0.13f, 0.05f, 0.48f), red);
        Part(marker, "BarbRight", new Vector3(0.13f, 0, -0.2f), 40f, new Vector3(0.13f, 0.05f, 0.48f), red);
    }

    private static void Part(GameObject marker, string name, Vector3 at, float yaw, Vector3 size, Material material)
    {
        var part = new GameObject(name, marker.Transform) { Layer = MapOnlyLayer };
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        part.AddComponent<MeshRenderer>().Mesh = Meshes.Box(size);
        part.GetComponent<MeshRenderer>()!.Material = material;
    }
}
