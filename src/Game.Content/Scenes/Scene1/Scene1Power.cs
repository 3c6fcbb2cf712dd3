using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;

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
        var inventory = carried.AddComponent<InventoryController_Fuse>();

        plan.BuildThing("Power");
        var box = plan.Thing("FuseBox");
        Targetable.Named(box.AddComponent<FuseBoxUse>(), "Fuse box");
        var controller = box.AddComponent<FuseController>();
        controller.guid = FuseBoxGuid;
        controller.greenButton = HouseMaterials.Glowing(IndicatorGreen);
        controller.fuseInv = inventory;
        (controller.fuseObject1, controller.fuseObject2, controller.fuseObject3, controller.fuseObject4) =
            (plan.Thing("Fuse1"), plan.Thing("Fuse2"), plan.Thing("Fuse3"), plan.Thing("Fuse4"));
        (controller.light1, controller.light2, controller.light3, controller.light4) =
            (plan.Thing("Indicator1"), plan.Thing("Indicator2"), plan.Thing("Indicator3"), plan.Thing("Indicator4"));

        // The box hums once the power is on.
        var hum = box.AddComponent<AudioSource>();
        hum.Clip = SoundLibrary.Get("PowerHum");
        hum.Loop = true;
        hum.Volume = 0.25f;
        hum.SpatialBlend = 1f;
        hum.MaxDistance = 6f;
        return controller;
    }

    /// <summary>The fuse box the plan placed, once built.</summary>
    public static FuseController FuseBoxOf(PlannedLevel plan) =>
        plan.Thing("FuseBox").GetComponent<FuseController>() ?? throw new InvalidOperationException("the fuse box is not built yet");

    /// <summary>Makes a loose fuse the plan placed one that the player takes into the fuse counter.</summary>
    public static void MakeFuse(GameObject fuse, InventoryController_Fuse? inventory)
    {
        var pickup = Targetable.Named(fuse.AddComponent<FusePickup>(), "Fuse");
        pickup.inventory = inventory;
    }

    /// <summary>The rays of the fuses and keypads on the player's view, and the fuse count on the HUD.</summary>
    public static void BuildPlayerSide(PlannedLevel plan)
    {
        var inventory = FuseBoxOf(plan).fuseInv;
        var view = GameObject.Find("PlayerCamera");
        if (view is not null)
        {
            var mask = LayerMask.Of(Scene1Ids.InteractionLayer, 0);
            var fuses = view.AddComponent<RaycastManager_Fuse>();
            fuses.fuseInv = inventory;
            fuses.rayLength = (int)Scene1Player.ReachMetres;
            fuses.layerMaskInteract = mask;
            var keypads = view.AddComponent<KeyPadRay>();
            keypads.FPSController = view.GetComponentInParent<FirstPersonController>();
            keypads.rayLength = (int)Scene1Player.ReachMetres;
            keypads.layerMaskInteract = mask;
        }

        var canvas = UiKit.Canvas("CanvasFuses", 1);
        // On the hearts' row, right of the third heart: below them sits the guide box.
        var place = UiKit.Place(canvas, "FuseCount", new Vector2(0, 1), new Vector2(480, -70), new Vector2(320, 70));
        var label = UiKit.PlainLabel(place.GameObject, "Text", 36f, TextAlignment.MiddleLeft);
        var counter = place.GameObject.AddComponent<FuseCounter>();
        counter.label = label;
        counter.inventory = inventory;
    }

    /// <summary>Makes a ceiling lamp follow the power: dark until the fourth fuse, lit from then on.</summary>
    public static LightBehavior Wire(Light lamp, FuseController? box = null)
    {
        var wiring = lamp.GameObject.AddComponent<LightBehavior>();
        wiring.sphere = lamp.Transform.Find("Bulb")?.GameObject.GetComponent<MeshRenderer>();
        // Given the box, the lamp need not look for it when the level starts.
        if (box is not null) wiring.fuseController = box;
        return wiring;
    }

    /// <summary>The lamp of that name in the plan, wired to the plan's fuse box.</summary>
    public static LightBehavior Wire(PlannedLevel plan, string lampName) =>
        Wire(plan.Thing(lampName).GetComponent<Light>() ?? throw new InvalidOperationException($"'{lampName}' is not a lamp"), FuseBoxOf(plan));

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
