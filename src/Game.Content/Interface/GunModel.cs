using Greasepaint.Content.Plans;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Effects;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The revolver held low on the right of the view (Data/Models/Revolver.json), swaying as the player walks, with its
/// firing behaviour and the clip its "Fire" trigger plays (Data/Clips/Revolver.json: a kick up and back, the muzzle
/// flash at its start); the hidden muzzle flash is the template each shot shows.
/// </summary>
public static class GunModel
{
    public const string ShootEvent = "Shoot";
    public const string CasingEvent = "CasingRelease";

    public static GameObject Build(GameObject cameraObject)
    {
        var plan = ModelPlans.Model(cameraObject.Runtime, "Revolver");
        var gun = plan.Build(cameraObject, plan.Materials(), "Gun");
        gun.AddComponent<Gun>();
        gun.AddComponent<SwayObject>();
        var model = gun.Transform.Find("Revolver")!.GameObject;
        model.AddComponent<ModelParent>();
        var shoot = model.AddComponent<SimpleShoot>();
        shoot.barrelLocation = model.Transform.Find("BarrelEnd")!.GameObject;
        shoot.muzzleFlashPrefab = model.Transform.Find("MuzzleFlash")!.GameObject;
        var clips = model.AddComponent<Animator>();
        // The kick is over in a fifth of a second; a blend would only soften its snap.
        clips.BlendSeconds = 0f;
        ModelPlans.Clips(cameraObject.Runtime, "Revolver").AddTo(clips);
        clips.AddEventListener(ShootEvent, shoot.Shoot);
        clips.AddEventListener(CasingEvent, shoot.CasingRelease);
        shoot.animator = clips;
        return gun;
    }
}
