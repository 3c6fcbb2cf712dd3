using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The player: a character capsule walked by the first-person controller, the camera with the torch and the
/// held-item display, the view ray, crouching, running, hiding and the keyboard and mouse on the touch controls.
/// </summary>
public static class Scene1Player
{
    public const float EyeHeight = 1.6f;
    public const float CapsuleHeight = 1.8f;
    public const float CapsuleRadius = 0.3f;
    public const float ReachMetres = 2f;

    /// <summary>Crouched, the capsule is this tall and the eye 0.2 m below its top, at the height of a table.</summary>
    public const float CrouchHeight = 1f;

    public static GameObject Build(HouseMaterials? m = null)
    {
        var player = new GameObject("Player")
        {
            Tag = Scene1Ids.PlayerTag,
            Layer = Scene1Ids.PlayerLayer,
        };
        player.Transform.LocalPosition = Scene1Layout.PlayerStart;

        var capsule = player.AddComponent<CharacterController>();
        capsule.Height = CapsuleHeight;
        capsule.Radius = CapsuleRadius;
        capsule.Center = new Vector3(0, CapsuleHeight / 2, 0);

        var cameraObject = new GameObject("PlayerCamera", player.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.NearPlane = 0.03f;
        camera.FarPlane = 60f;
        camera.ClearColor = Atmosphere.Fog;
        cameraObject.AddComponent<AudioListener>();
        var torch = Lamps.Flashlight(cameraObject);

        var walker = player.AddComponent<FirstPersonController>();
        walker.CameraTransform = cameraObject.Transform;
        walker.WalkSpeed = 2.5f;
        // 1.6 times the walk, while the stamina lasts (PlayerRun).
        walker.RunSpeed = 4f;
        // The game's look starts here, not at the engine's own default, so a level entered before the menu was
        // ever seen stores the same first sensitivity as the menu does.
        walker.LookSensitivity = Game.Settings.SliderMouseLookSensitve.DefaultSensitivity;
        BuildHeldItems(cameraObject, walker);

        var view = player.AddComponent<PlayerInteract>();
        // Walls and furniture (layer 0) block the view ray, so nothing is used through a wall.
        view.layerMask = LayerMask.Of(Scene1Ids.InteractionLayer, 0);
        view.lengthRaycastCamera = ReachMetres;

        player.AddComponent<JoyStickHelper>();
        var crouch = player.AddComponent<PlayerUpDown>();
        crouch.downHeight = CrouchHeight;
        var run = player.AddComponent<PlayerRun>();
        run.walker = walker;
        run.crouch = crouch;
        player.AddComponent<PlayerSettingLayer>();
        // After the layer keeper, so that in the Ghost mode the player leaves the sensed layer last.
        player.AddComponent<PlayerSettingMode>();
        var hide = player.AddComponent<PlayerHide>();
        hide.mainCamera = camera;
        hide.flashLight = torch;
        var lives = player.AddComponent<PlayerDie>();
        lives.guid = Scene1Guids.PlayerLives;

        var breath = player.AddComponent<AudioSource>();
        breath.Volume = 0.6f;
        var loop = player.AddComponent<LoopSound>();
        loop.audioSource = breath;
        loop.audioClip = SoundLibrary.Get("HideLoop");

        player.AddComponent<Footsteps>().stepClip = SoundLibrary.Get("Footstep");
        player.AddComponent<DesktopControls>().crouch = crouch;
        player.AddComponent<DesktopShortcuts>();
        return player;
    }

    /// <summary>Child i is the model of item i, held low on the right of the view; it sways as the player walks.</summary>
    private static void BuildHeldItems(GameObject cameraObject, FirstPersonController walker)
    {
        var display = new GameObject("HeldItem", cameraObject.Transform);
        display.Transform.LocalPosition = new Vector3(0.28f, -0.24f, -0.5f);
        display.AddComponent<Game.Effects.SwayObject>().walker = walker;
        HeldItemModels.Build(display);
        display.AddComponent<InventoryItem>();
    }
}
