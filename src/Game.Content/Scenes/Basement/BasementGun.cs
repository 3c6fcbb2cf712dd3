using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The revolver on a crate in the storeroom, with six bullets: taking it puts it in the player's hand and the
/// shoot control (F) and the ammunition row on the HUD. A box of cartridges beside it refills the revolver each
/// time it is used: the cellar key comes only from the shot clown, so six missed shots must not end the night.
/// </summary>
public static class BasementGun
{
    public const string NameKey = "Revolver";
    public const string TakenKey = "You took the revolver";
    public const string CartridgesKey = "Cartridges";
    public const string ReloadedKey = "You reloaded the revolver";
    public static readonly Vector3 CartridgesAt = GunOnCrate + new Vector3(0.05f, 0.04f, -0.24f);

    public static GameObject Build(PlannedLevel plan, GameObject playerCamera)
    {
        var hud = GameObject.FindObjectOfType<UIManager>(true)!;
        var controls = hud.Transform.Find("TouchControls")!.GameObject;
        ShootControls.Build(hud, controls, hud.GameObject);

        var held = GunModel.Build(playerCamera);
        var shoot = held.GetComponentInChildren<SimpleShoot>()!;
        shoot.audioSource = held.AddComponent<AudioSource>();
        shoot.audioClipShoot = SoundLibrary.Get("Gunshot");
        // The shot passes through the player's own body and the trigger volumes' objects.
        shoot.layerMask = ~(1 << Layers.Player);
        hud.simpleShoot = shoot;
        held.SetActive(false);

        plan.BuildThing("StoreroomCrates");
        var lying = plan.BuildThing("RevolverOnCrate");
        var pick = Pickups.Make(lying, -1, NameKey, TakenKey, new Vector3(0.3f, 0.3f, 0.4f));
        pick.OnPick.AddListener(() => held.SetActive(true));
        // Taken up, it leaves its shape in blood on the crate: it had lain in someone's blood.
        pick.OnPick.AddListener(plan.Thing("BloodyOutline").AddComponent<Game.Effects.DisableMeshrender>().ShowMeshRenderer);
        lying.AddComponent<SavedPickup>().guid = BasementGuids.Gun;
        BuildCartridges(plan.BuildThing("CartridgeBox"), held);
        return held;
    }

    private static void BuildCartridges(GameObject box, GameObject held)
    {
        var use = Targetable.Named(box.AddComponent<Game.World.InteractableObject>(), CartridgesKey);
        use.OnUse.AddListener(() =>
        {
            // Only a revolver in the hand is loaded; the box stays for the next time.
            if (!held.ActiveSelf || GameObject.FindObjectOfType<BulletGroup>(true) is not { } bullets) return;
            bullets.Reload();
            TextMessageControl.Instance?.SetTextMessage(ReloadedKey);
        });
    }
}
