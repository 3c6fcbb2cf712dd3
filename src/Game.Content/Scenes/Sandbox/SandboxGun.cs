/*
 * Gives the viewer a working gun, a HUD to fire it from and a dummy to shoot at. Build makes the
 * HUD first, then the gun under the viewer's head, and joins them by handing the gun's SimpleShoot
 * to the HUD.
 */
using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes;

/// <summary>The test bed's gun: held in the view with six bullets, a shoot button (F) and a dummy to hit.</summary>
internal static class SandboxGun
{
    public static void Build(GameObject viewer)
    {
        // The viewer needs a child named Head already; without it this line throws.
        var head = viewer.Transform.Find("Head")!.GameObject;
        var hud = BuildHud();
        var gun = GunModel.Build(head);
        // The shooting component may sit on a child of the model, while the audio source is added
        // to the model's root.
        var shoot = gun.GetComponentInChildren<SimpleShoot>()!;
        shoot.audioSource = gun.AddComponent<AudioSource>();
        shoot.audioClipShoot = DeathSounds.Slash(heavy: true);
        hud.simpleShoot = shoot;

        var dummy = new GameObject("Dummy");
        dummy.Transform.Position = new Vector3(1.2f, 0f, -1.5f);
        Slab.Part("Body", dummy, new Vector3(0, 0.9f, 0), Meshes.Capsule(0.3f, 1.8f), new Material(new Color(0.8f, 0.75f, 0.65f)));
        // The collider repeats the body's radius, height and centre, so shots meet what is seen;
        // change both together. A centre at 0.9, half the height, puts the feet on the ground.
        var collider = dummy.AddComponent<CapsuleCollider>();
        collider.Radius = 0.3f;
        collider.Height = 1.8f;
        collider.Center = new Vector3(0, 0.9f, 0);
        dummy.AddComponent<ShotTarget>();
    }

    private static UIManager BuildHud()
    {
        var root = UiKit.Canvas("SandboxHud", 2);
        var hud = root.AddComponent<UIManager>();
        ShootControls.Build(hud, root, root);
        return hud;
    }
}
