using System.Numerics;
using Greasepaint.Content.Plans;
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
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The house's power: the fuse box on the hall's west wall with its four slots and indicators, the fuse counter
/// and its line on the HUD, the fuse sounds, the desktop rays of the fuses and keypads on the player's view, and
/// the wiring that makes a lamp follow the power.
/// </summary>
public static class Scene1Power
{
    public const float FuseBoxZ = -4.0f;
    public const string FuseBoxGuid = "5b0f7a3c-2d41-4e8a-9c66-7e1f0b3d9a52";

    public static readonly Color IndicatorGreen = new(0.2f, 1f, 0.3f);
    private static readonly Color IndicatorRed = new(0.5f, 0.06f, 0.04f);

    /// <summary>The box, the counter and the fuse sounds; built before the rooms whose lamps follow the box.</summary>
    public static FuseController BuildFuseBox(PlannedLevel plan, HouseMaterials m)
    {
        var sounds = new GameObject("AudioManager_Fuse");
        var player = sounds.AddComponent<AudioManager_Fuse>();
        player.sounds =
        [
            new Sound { name = FuseController.ZapSound, clip = SoundLibrary.Get(FuseController.ZapSound), volume = 0.8f },
            new Sound { name = FusePickup.PickupSound, clip = SoundLibrary.Get(FusePickup.PickupSound), volume = 0.7f },
        ];

        var carried = new GameObject("FuseInventory") { Tag = PowerTags.FuseInventory };
        carried.AddComponent<InventoryController_Fuse>();

        // Dull green-grey steel: the torch is close when the player works the box, and bare metal would glare white.
        var paint = new Material(new Color(0.26f, 0.29f, 0.26f)) { Name = "FuseBoxPaint" };
        var box = Slab.Create("FuseBox", new GameObject("Power"), new Vector3(HallMinX + 0.16f, 1.5f, FuseBoxZ), new Vector3(0.12f, 0.5f, 0.4f), paint);
        box.Tag = PowerTags.FuseBox;
        Targetable.Named(box.AddComponent<FuseBoxUse>(), "Fuse box");
        var controller = box.AddComponent<FuseController>();
        controller.guid = FuseBoxGuid;
        controller.greenButton = HouseMaterials.Glowing(IndicatorGreen);
        var red = new Material(IndicatorRed) { Name = "IndicatorRed", EmissionColor = IndicatorRed * 0.4f };
        var fuseLook = new Material(new Color(0.75f, 0.7f, 0.55f)) { Name = "FuseCeramic" };
        var slots = new GameObject[4];
        var lamps = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            var z = -0.135f + i * 0.09f;
            slots[i] = Slab.Part("Fuse" + (i + 1), box, new Vector3(0.075f, 0.08f, z), Meshes.Box(new Vector3(0.04f, 0.12f, 0.045f)), fuseLook);
            slots[i].SetActive(false);
            lamps[i] = Slab.Part("Indicator" + (i + 1), box, new Vector3(0.065f, -0.13f, z), Meshes.Box(new Vector3(0.02f, 0.035f, 0.035f)), red);
        }
        (controller.fuseObject1, controller.fuseObject2, controller.fuseObject3, controller.fuseObject4) = (slots[0], slots[1], slots[2], slots[3]);
        (controller.light1, controller.light2, controller.light3, controller.light4) = (lamps[0], lamps[1], lamps[2], lamps[3]);

        // The box hums once the power is on.
        var hum = box.AddComponent<AudioSource>();
        hum.Clip = SoundLibrary.Get("PowerHum");
        hum.Loop = true;
        hum.Volume = 0.25f;
        hum.SpatialBlend = 1f;
        hum.MaxDistance = 6f;
        return controller;
    }

    /// <summary>A loose fuse that the player takes into the fuse counter.</summary>
    public static GameObject Fuse(GameObject parent, string name, Vector3 at, HouseMaterials m)
    {
        var fuse = new GameObject(name, parent.Transform) { Tag = PowerTags.Fuse };
        fuse.Transform.LocalPosition = at;
        Slab.AddLook(fuse, Meshes.Cylinder(0.025f, 0.1f, 10), new Material(new Color(0.85f, 0.8f, 0.62f)) { Name = "FuseCeramic" });
        Slab.Part("Cap", fuse, new Vector3(0, 0.055f, 0), Meshes.Cylinder(0.027f, 0.02f, 10), m.Brass);
        Slab.Part("Cap", fuse, new Vector3(0, -0.055f, 0), Meshes.Cylinder(0.027f, 0.02f, 10), m.Brass);
        fuse.AddComponent<BoxCollider>().Size = new Vector3(0.22f, 0.22f, 0.22f);
        Targetable.Named(fuse.AddComponent<FusePickup>(), "Fuse");
        return fuse;
    }

    /// <summary>The rays of the fuses and keypads on the player's view, and the fuse count on the HUD.</summary>
    public static void BuildPlayerSide()
    {
        var view = GameObject.Find("PlayerCamera");
        if (view is not null)
        {
            var mask = LayerMask.Of(Scene1Ids.InteractionLayer, 0);
            var fuses = view.AddComponent<RaycastManager_Fuse>();
            fuses.rayLength = (int)Scene1Player.ReachMetres;
            fuses.layerMaskInteract = mask;
            var keypads = view.AddComponent<KeyPadRay>();
            keypads.rayLength = (int)Scene1Player.ReachMetres;
            keypads.layerMaskInteract = mask;
        }

        var canvas = UiKit.Canvas("CanvasFuses", 1);
        // On the hearts' row, right of the third heart: below them sits the guide box.
        var place = UiKit.Place(canvas, "FuseCount", new Vector2(0, 1), new Vector2(480, -70), new Vector2(320, 70));
        var label = UiKit.PlainLabel(place.GameObject, "Text", 36f, TextAlignment.MiddleLeft);
        var counter = place.GameObject.AddComponent<FuseCounter>();
        counter.label = label;
    }

    /// <summary>Makes a ceiling lamp follow the power: dark until the fourth fuse, lit from then on.</summary>
    public static LightBehavior Wire(Light lamp)
    {
        var wiring = lamp.GameObject.AddComponent<LightBehavior>();
        wiring.sphere = lamp.Transform.Find("Bulb")?.GameObject.GetComponent<MeshRenderer>();
        return wiring;
    }

    /// <summary>A lamp on a failing wire: its light and bulb waver along a looping curve, with now and then a deep dip.</summary>
    public static LightFlicker Flicker(Light lamp)
    {
        var flicker = lamp.GameObject.AddComponent<LightFlicker>();
        flicker.flickeringLight = lamp;
        flicker.flickeringRenderer = lamp.Transform.Find("Bulb")?.GameObject.GetComponent<MeshRenderer>();
        flicker.flickerMode = FlickerMode.AnimationCurve;
        var i = lamp.Intensity;
        flicker.intensityCurve = new AnimationCurve(
            new Keyframe(0f, i), new Keyframe(0.6f, i * 0.85f), new Keyframe(1.1f, i), new Keyframe(1.5f, i * 0.2f),
            new Keyframe(1.58f, i * 0.9f), new Keyframe(2.4f, i * 0.95f), new Keyframe(2.9f, i * 0.7f), new Keyframe(3.4f, i));
        return flicker;
    }
}
