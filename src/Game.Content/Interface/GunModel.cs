using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Effects;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The revolver held low on the right of the view, swaying as the player walks, with its firing behaviour, the
/// clip its "Fire" trigger plays (a kick up and back, the muzzle flash at its start) and a muzzle flash template.
/// </summary>
public static class GunModel
{
    public const string ShootEvent = "Shoot";
    public const string CasingEvent = "CasingRelease";

    /// <summary>Seconds from the shot to the model back at rest.</summary>
    public const float KickSeconds = 0.2f;

    /// <summary>The muzzle kicks up and back at once, then the hand brings it down again.</summary>
    public static readonly AnimationClip FireClip = new(SimpleShoot.FireTrigger, KickSeconds, loop: false,
        new PoseTrack("", new PoseKey(0f, Vector3.Zero, Vector3.Zero), new PoseKey(0.05f, new Vector3(0, 0.006f, 0.03f), new Vector3(-14f, 0, 0)),
            new PoseKey(KickSeconds, Vector3.Zero, Vector3.Zero)))
    {
        Events = [new ClipEvent(0f, ShootEvent), new ClipEvent(0.1f, CasingEvent)],
    };

    public static GameObject Build(GameObject cameraObject)
    {
        var gun = new GameObject("Gun", cameraObject.Transform);
        gun.Transform.LocalPosition = new Vector3(0.26f, -0.22f, -0.45f);
        gun.AddComponent<Gun>();
        gun.AddComponent<SwayObject>();
        var model = new GameObject("Revolver", gun.Transform);
        model.AddComponent<ModelParent>();
        var steel = new Material(new Color(0.3f, 0.31f, 0.33f)) { Name = "GunSteel" };
        var grip = new Material(new Color(0.3f, 0.17f, 0.09f)) { Name = "GunGrip" };
        Slab.Part("Barrel", model, new Vector3(0, 0.03f, -0.12f), Meshes.Box(new Vector3(0.028f, 0.03f, 0.2f)), steel);
        var drum = Slab.Part("Cylinder", model, new Vector3(0, 0.025f, 0f), Meshes.Cylinder(0.032f, 0.06f, 12), steel);
        drum.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        Slab.Part("Frame", model, new Vector3(0, 0.01f, 0.05f), Meshes.Box(new Vector3(0.03f, 0.05f, 0.06f)), steel);
        var handle = Slab.Part("Grip", model, new Vector3(0, -0.05f, 0.09f), Meshes.Box(new Vector3(0.03f, 0.1f, 0.04f)), grip);
        handle.Transform.LocalRotation = MathX.Euler(-18f, 0f, 0f);
        var barrelEnd = new GameObject("BarrelEnd", model.Transform);
        barrelEnd.Transform.LocalPosition = new Vector3(0, 0.03f, -0.23f);

        var flash = new GameObject("MuzzleFlash", model.Transform);
        var glow = new Material(new Color(1f, 0.8f, 0.4f)) { EmissionColor = new Color(1f, 0.7f, 0.3f), Lit = false, Name = "Flash" };
        Slab.Part("Glow", flash, Vector3.Zero, Meshes.Sphere(0.03f, 8, 6), glow);
        flash.SetActive(false);

        var shoot = model.AddComponent<SimpleShoot>();
        shoot.barrelLocation = barrelEnd;
        shoot.muzzleFlashPrefab = flash;
        var clips = model.AddComponent<Animator>();
        // The kick is over in a fifth of a second; a blend would only soften its snap.
        clips.BlendSeconds = 0f;
        clips.AddClip(SimpleShoot.FireTrigger, FireClip);
        clips.AddEventListener(ShootEvent, shoot.Shoot);
        clips.AddEventListener(CasingEvent, shoot.CasingRelease);
        shoot.animator = clips;
        return gun;
    }
}
