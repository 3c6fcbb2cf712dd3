using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Procedural;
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

    public static GameObject Build(CellarMaterials m, GameObject playerCamera)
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

        var store = new GameObject("StoreroomCrates");
        Slab.Create("GunCrate", store, new Vector3(GunOnCrate.X, (GunOnCrate.Y - 0.02f) / 2, GunOnCrate.Z), new Vector3(0.7f, GunOnCrate.Y - 0.02f, 0.7f), m.Wood);
        Slab.Create("Crate", store, new Vector3(StoreMaxX - 0.5f, 0.4f, -16.2f), new Vector3(0.8f, 0.8f, 0.8f), m.Wood);
        Slab.Create("Crate2", store, new Vector3(StoreMaxX - 0.55f, 1.0f, -16.1f), new Vector3(0.5f, 0.4f, 0.5f), m.Wood);
        // The shelf stands east of the opening over the stairs back down, clear of its railing.
        const float shelfX = StairsMaxX + 1.4f;
        Slab.Create("Shelf", store, new Vector3(shelfX, 1.2f, StoreMinZ + 0.25f), new Vector3(2.6f, 0.05f, 0.4f), m.Wood);
        Slab.Create("ShelfLow", store, new Vector3(shelfX, 0.5f, StoreMinZ + 0.25f), new Vector3(2.6f, 0.05f, 0.4f), m.Wood);
        for (var i = 0; i < 4; i++)
            Slab.Part("Jar", store, new Vector3(shelfX - 0.9f + i * 0.6f, 1.35f, StoreMinZ + 0.25f), Meshes.Cylinder(0.07f, 0.25f, 10), m.Puddle);

        var lying = new GameObject("RevolverOnCrate");
        lying.Transform.Position = GunOnCrate + new Vector3(0, 0.03f, 0);
        lying.Transform.Rotation = MathX.Euler(0f, 70f, 90f);
        var steel = new Engine.Rendering.Material(new Color(0.3f, 0.31f, 0.33f)) { Name = "GunSteel" };
        Slab.Part("Barrel", lying, new Vector3(0, 0.03f, -0.12f), Meshes.Box(new Vector3(0.028f, 0.03f, 0.2f)), steel);
        Slab.Part("Frame", lying, new Vector3(0, 0.01f, 0.03f), Meshes.Box(new Vector3(0.03f, 0.06f, 0.1f)), steel);
        Slab.Part("Grip", lying, new Vector3(0, -0.05f, 0.09f), Meshes.Box(new Vector3(0.03f, 0.1f, 0.04f)), m.Wood);
        var pick = Pickups.Make(lying, -1, NameKey, TakenKey, new Vector3(0.3f, 0.3f, 0.4f));
        pick.OnPick.AddListener(() => held.SetActive(true));
        // Taken up, it leaves its shape in blood on the crate: it had lain in someone's blood.
        var outline = Slab.Part("BloodyOutline", store, GunOnCrate + new Vector3(0, -0.016f, 0), Meshes.Box(new Vector3(0.07f, 0.003f, 0.3f)), m.Blood);
        outline.Transform.LocalRotation = MathX.Euler(0f, 70f, 0f);
        pick.OnPick.AddListener(outline.AddComponent<Game.Effects.DisableMeshrender>().ShowMeshRenderer);
        lying.AddComponent<SavedPickup>().guid = BasementGuids.Gun;
        BuildCartridges(held);
        return held;
    }

    private static void BuildCartridges(GameObject held)
    {
        // A red card box, so it reads as ammunition and not as another block of the crate.
        var look = new Engine.Rendering.Material(new Color(0.5f, 0.14f, 0.1f)) { Name = "CartridgeCard" };
        var box = new GameObject("CartridgeBox");
        box.Transform.Position = CartridgesAt;
        Slab.AddLook(box, Meshes.Box(new Vector3(0.12f, 0.07f, 0.08f)), look);
        box.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(0.22f, 0.2f, 0.2f);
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
