/*
 * Builds the living room's furniture in code and wires its two puzzles: a painting that shows the
 * library's code and a fireplace that opens on a hidden music box. Build makes one unmoved parent
 * object and hands it to a builder for the television, the painting and the fireplace, each of
 * which creates shapes, adds behaviours and joins them through fields and event listeners. The
 * painting's builder also needs the library's keypad controller, so the library has to be built
 * first. After building, play runs through the listeners: each log used reports to the Fireplace,
 * whose event then sinks the back panel.
 */
using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Tweening;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using Greasepaint.Game.World.Props;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The living room west of the hall: the television and the light switch (both need the power), a painting whose
/// picture light, once switched on, shows the four digits of the library's code, and the fireplace: two logs on
/// the fire and its back panel sinks away from the niche that hides the music box.
/// </summary>
public static class Scene1LivingRoom
{
    /// <summary>
    /// Given to both the television and the light switch, so the two read the same.
    /// </summary>
    public const string NoPower = "There is no power";

    /// <summary>
    /// Half a wall's thickness in from the room's south edge, which puts the painting on the wall's
    /// inner face rather than in its middle.
    /// </summary>
    public static readonly Vector3 PaintingAt = new(-6.5f, 1.6f, LivingMaxZ - WallBuilder.Thickness / 2);
    /// <summary>
    /// On the living room's side of the wall shared with the hall, 0.95 m south of the doorway's
    /// centre: -5.2 + 0.95 gives z = -4.25.
    /// </summary>
    public static readonly Vector3 LightSwitchAt = new(HallMinX - WallBuilder.Thickness / 2 - 0.015f, 1.3f, HallSideDoorZ + 0.95f);
    /// <summary>
    /// Floor point between the sofa and the painting: the sofa's back ends at z = -1.475, so
    /// changing this or the sofa's depth can make them overlap.
    /// </summary>
    public static readonly Vector3 BeforePainting = new(-6.5f, 0f, -1.3f);
    public static readonly Vector3 TelevisionAt = new(-6.5f, 0.8f, LivingMinZ + WallBuilder.Thickness / 2 + 0.3f);
    public static readonly Vector3 BeforeTelevision = new(-6.5f, 0f, -4.3f);

    /// <summary>The face of the fireplace's breast, on the west wall.</summary>
    public const float HearthFrontX = -9.2f;
    /// <summary>
    /// The fireplace, the music box, the logs and the standing point all take their z from this, so
    /// they move along the wall together. Their x values are separate numbers and do not follow.
    /// </summary>
    public const float FireplaceZ = -3f;
    public static readonly Vector3 BeforeFireplace = new(-8.5f, 0f, FireplaceZ + 0.2f);
    public static readonly Vector3 MusicBoxAt = new(-9.72f, 0.34f, FireplaceZ);
    /// <summary>
    /// Each entry makes one log to pick, one hidden twin in the fire and one possible call to
    /// IncreaseCount, so the number of entries has to agree with the count at which Fireplace
    /// raises its event.
    /// </summary>
    public static readonly Vector3[] LogsAt = [new(-8.9f, 0.12f, FireplaceZ + 1.0f), new(-8.9f, 0.12f, FireplaceZ + 1.25f)];

    private static readonly Color CodePaint = new(0.95f, 0.85f, 0.55f);

    public static void Build(PlannedLevel plan, HouseMaterials m, KeyPadController libraryKeypad)
    {
        // Its floor, ceiling and walls are the house's plan.

        var room = new GameObject("LivingRoomFurniture");
        Furnishings.Rug(room, "LivingRug", new Vector3(-6.3f, 0, -3f), 2.6f, 2.2f, m.Rug);
        Slab.Create("Sofa", room, new Vector3(-6.3f, 0.25f, -1.9f), new Vector3(2f, 0.5f, 0.8f), m.Fabric);
        Slab.Create("SofaBack", room, new Vector3(-6.3f, 0.7f, -1.55f), new Vector3(2f, 0.5f, 0.15f), m.Fabric);

        BuildTelevision(room, m);
        BuildPainting(room, m, libraryKeypad);
        BuildFireplace(room, m);

        // The window over the sofa, onto the front garden.
        Scene1Windows.Build(room, "LivingRoomWindow", new Vector3(-7.8f, 1.55f, LivingMaxZ - WallBuilder.Thickness / 2), -Vector3.UnitZ, m,
            moon: 3.1f, range: 9.6f, aimAt: new Vector3(-9f, 0.4f, -3.2f));

        var lamp = Lamps.Bulb(room, "LivingRoomLamp", new Vector3(-6.5f, Height - 0.35f, -3f), 0.7f, 6f);
        Scene1Power.Wire(lamp);
    }

    private static void BuildTelevision(GameObject room, HouseMaterials m)
    {
        // The cabinet is 0.5 m high and centred at 0.25, so its top meets the underside of the
        // set, 0.8 - 0.3 = 0.5.
        Slab.Create("TvCabinet", room, TelevisionAt with { Y = 0.25f }, new Vector3(1.2f, 0.5f, 0.45f), m.Furniture);
        var tv = Slab.Create("Television", room, TelevisionAt, new Vector3(0.9f, 0.6f, 0.35f), m.Metal);
        Slab.Part("DeadScreen", tv, new Vector3(0, 0, 0.176f), Meshes.Box(new Vector3(0.78f, 0.48f, 0.005f)), new Material(new Color(0.05f, 0.06f, 0.06f)) { Name = "DeadScreen" });
        var tivi = Targetable.Named(tv.AddComponent<Tivi>(), "Television");
        tivi.textMessage = NoPower;

        // On: a grey-blue glow that flickers with the picture and throws its light into the room.
        var on = new GameObject("ScreenOn", tv.Transform);
        // The glow lies just in front of the dead screen, so it covers it when shown: the dead
        // screen's face is at 0.176 + 0.0025 = 0.1785 and the glow's back at 0.182 - 0.0025 =
        // 0.1795.
        var glow = Slab.Part("Glow", on, new Vector3(0, 0, 0.182f), Meshes.Box(new Vector3(0.78f, 0.48f, 0.005f)), HouseMaterials.Glowing(new Color(0.45f, 0.55f, 0.7f)));
        var beam = new GameObject("ScreenLight", on.Transform);
        beam.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        var light = beam.AddComponent<Light>();
        light.Color = new Color(0.6f, 0.7f, 1f);
        light.Range = 4f;
        light.Intensity = 0.6f;
        var flicker = beam.AddComponent<LightFlicker>();
        flicker.flickeringLight = light;
        flicker.flickeringRenderer = glow.GetComponent<MeshRenderer>();
        flicker.lightIntensityMin = 0.35f;
        flicker.lightIntensityMax = 0.8f;
        flicker.flickerDuration = 0.09f;
        // The glow and the light both hang under this one object, so a single target is enough to
        // switch the whole picture.
        tivi.tartgetObject = [on];
    }

    /// <summary>The painting on the south wall, its picture light and the light switch by the door.</summary>
    private static void BuildPainting(GameObject room, HouseMaterials m, KeyPadController libraryKeypad)
    {
        Furnishings.Picture(room, "CodePainting", PaintingAt, -Vector3.UnitZ, 0.9f, 0.7f, m.PictureFrame, m.Landscape);

        var pictureLamp = new GameObject("PictureLamp", room.Transform);
        pictureLamp.Transform.LocalPosition = PaintingAt + new Vector3(0, 0.5f, -0.12f);
        Slab.AddLook(pictureLamp, Meshes.Box(new Vector3(0.5f, 0.05f, 0.07f)), m.Brass);
        var beam = new GameObject("PictureLight", pictureLamp.Transform);
        beam.Transform.LocalPosition = new Vector3(0, -0.2f, -0.25f);
        var light = beam.AddComponent<Light>();
        light.Color = new Color(1f, 0.85f, 0.6f);
        light.Intensity = 1.1f;
        light.Range = 2.5f;

        // The digits are painted in over the landscape and read only under the picture light; from the room, the
        // first digit is on the left.
        var digits = new GameObject("PaintingDigits", pictureLamp.Transform);
        // Set in world space, because the parent is the lamp, which sits half a metre higher. The
        // digits end up 0.05 m in front of the painting and 0.12 m below its centre.
        digits.Transform.Position = PaintingAt + new Vector3(0, -0.12f, -0.05f);
        // The half turn makes the digits face the room and flips their x axis: the first, at local
        // -0.27, lands 0.27 m to the east, which is on the left of someone looking south at the
        // painting.
        digits.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        var paint = new Material(CodePaint) { Name = "CodePaint", EmissionColor = CodePaint * 0.25f };
        var code = room.AddComponent<RandomCode>();
        code.padController = libraryKeypad;
        code.codeNumbers = new CodeNumber[4];
        // Four places, to match the keypad's limit of four characters set where it is made; change
        // both together.
        for (var i = 0; i < 4; i++)
        {
            var place = new GameObject("CodeDigit" + i, digits.Transform);
            // Centres the row on the painting: the places fall at -0.27, -0.09, 0.09 and 0.27.
            place.Transform.LocalPosition = new Vector3(-0.27f + i * 0.18f, 0, 0);
            var number = place.AddComponent<CodeNumber>();
            number.numberMeshs = new GameObject[10];
            for (var d = 0; d <= 9; d++)
            {
                // All ten digits are stacked at the same spot and start hidden, so only those
                // activated later are seen. The array index is the digit itself: numberMeshs[7]
                // holds the shape of 7.
                var model = Slab.Part("Digit" + d, place, Vector3.Zero, BlockFont.Build(((char)('0' + d)).ToString(), 0.16f, "Digit" + d), paint);
                model.SetActive(false);
                number.numberMeshs[d] = model;
            }
            code.codeNumbers[i] = number;
        }

        var plate = Slab.Create("LightSwitch", room, LightSwitchAt, new Vector3(0.02f, 0.12f, 0.08f), m.Bone);
        var toggle = Targetable.Named(plate.AddComponent<LightSwitch>(), "Light switch");
        toggle.textMessage = NoPower;
        // The digits and the beam are children of the lamp, so switching this one object governs
        // the light and the code together.
        toggle.tartgetObject = [pictureLamp];
    }

    /// <summary>The fireplace on the west wall: two logs by the hearth go on the fire, and the second opens the back.</summary>
    private static void BuildFireplace(GameObject room, HouseMaterials m)
    {
        const float wallFace = LivingMinX + WallBuilder.Thickness / 2;
        // Reaches from the wall's inner face to the front of the breast. The fireplace's origin is
        // halfway between, so local x runs from -depth / 2 at the wall to +depth / 2 at the front.
        const float depth = HearthFrontX - wallFace;
        var brick = new Material(new Color(0.32f, 0.16f, 0.12f)) { Name = "Brick" };
        var soot = new Material(new Color(0.04f, 0.035f, 0.03f)) { Name = "Soot" };
        var fire = new GameObject("Fireplace", room.Transform);
        fire.Transform.LocalPosition = new Vector3(wallFace + depth / 2, 0, FireplaceZ);
        // The pillars' inner edges are at 0.6 - 0.175 = 0.425 either side of the middle, leaving
        // the 0.85 m opening that the niche floor and back panel fill exactly.
        Slab.Create("PillarNorth", fire, new Vector3(0, 0.5f, -0.6f), new Vector3(depth, 1f, 0.35f), brick);
        Slab.Create("PillarSouth", fire, new Vector3(0, 0.5f, 0.6f), new Vector3(depth, 1f, 0.35f), brick);
        Slab.Create("Breast", fire, new Vector3(0, (1f + Height) / 2, 0), new Vector3(depth, Height - 1f, 1.55f), brick);
        Slab.Create("Mantel", fire, new Vector3(0.06f, 1.02f, 0), new Vector3(depth + 0.14f, 0.06f, 1.7f), m.Furniture);
        // The hearth is a low step of brick in front; the player stands on its edge to reach in.
        Slab.Create("Hearth", fire, new Vector3(0.2f, 0.03f, 0), new Vector3(depth + 0.4f, 0.06f, 1.7f), brick, solid: false);
        Slab.Create("NicheFloor", fire, new Vector3(0, 0.08f, 0), new Vector3(depth, 0.04f, 0.85f), soot, solid: false);

        // Stands 0.36 m out from the wall's face, which leaves the niche behind it for the music
        // box. It is solid until the fireplace's event.
        var back = Slab.Create("FireplaceBack", fire, new Vector3(-depth / 2 + 0.36f, 0.5f, 0), new Vector3(0.04f, 0.92f, 0.85f), soot);
        var musicBox = new GameObject("MusicBox", room.Transform);
        musicBox.Transform.LocalPosition = MusicBoxAt;
        Slab.AddLook(musicBox, Meshes.Box(new Vector3(0.2f, 0.12f, 0.15f)), m.DoorWood);
        Slab.Part("Lid", musicBox, new Vector3(0, 0.07f, 0), Meshes.Box(new Vector3(0.21f, 0.02f, 0.16f)), m.Brass);
        Slab.Part("Crank", musicBox, new Vector3(0, 0.02f, 0.09f), Meshes.Box(new Vector3(0.015f, 0.05f, 0.015f)), m.Brass);
        // A little porcelain dancer on the lid that still turns, though the box plays nothing.
        var dancer = new GameObject("Dancer", musicBox.Transform);
        dancer.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        // Scales every part below, whose sizes are written before scaling: the head's top at 0.066
        // comes to about 0.106 m above the lid.
        dancer.Transform.LocalScale = new Vector3(1.6f);
        Slab.Part("Skirt", dancer, new Vector3(0, 0.01f, 0), Meshes.Cylinder(0.022f, 0.018f, 12), m.Porcelain);
        Slab.Part("Body", dancer, new Vector3(0, 0.035f, 0), Meshes.Box(new Vector3(0.01f, 0.032f, 0.008f)), m.Porcelain);
        Slab.Part("Arms", dancer, new Vector3(0, 0.046f, 0), Meshes.Box(new Vector3(0.045f, 0.004f, 0.004f)), m.Porcelain);
        Slab.Part("Head", dancer, new Vector3(0, 0.058f, 0), Meshes.Sphere(0.008f, 8, 6), m.Bone);
        // On the dancer's own object, so her parts turn as one while the box stays still.
        dancer.AddComponent<Rotate>();
        Pickups.Make(musicBox, Scene1Ids.MusicBox, "Music box", "You took the music box", new Vector3(0.3f, 0.25f, 0.3f));

        var fireplace = fire.AddComponent<Fireplace>();
        var flames = new GameObject("Flames", fire.Transform);
        flames.Transform.LocalPosition = new Vector3(0.15f, 0.25f, 0);
        var flameLight = flames.AddComponent<Light>();
        flameLight.Color = new Color(1f, 0.5f, 0.2f);
        flameLight.Range = 4f;
        var glow = Slab.Part("Embers", flames, new Vector3(0, -0.12f, 0), Meshes.Sphere(0.12f, 10, 6), HouseMaterials.Glowing(new Color(1f, 0.45f, 0.12f)));
        var flicker = flames.AddComponent<LightFlicker>();
        flicker.flickeringLight = flameLight;
        flicker.flickeringRenderer = glow.GetComponent<MeshRenderer>();
        flicker.lightIntensityMin = 0.6f;
        flicker.lightIntensityMax = 1.1f;
        flicker.flickerDuration = 0.11f;
        // Hidden until the first log is used; the light and the embers are children and go with
        // it.
        flames.SetActive(false);

        for (var i = 0; i < LogsAt.Length; i++)
        {
            var log = new GameObject("Log", room.Transform);
            log.Transform.LocalPosition = LogsAt[i];
            // The cylinder is made upright and laid along z. The collider below is in the log's
            // own space, so its 0.5 m side follows the length.
            log.Transform.LocalRotation = MathX.Euler(90, 0, 0);
            Slab.AddLook(log, Meshes.Cylinder(0.06f, 0.45f, 10), m.Furniture);
            log.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.5f, 0.2f);
            var put = Targetable.Named(log.AddComponent<InteractableObject>(), "Log");
            put.TextMessageOnSuccess = "You put a log on the fire";
            // The burning twin of this log. The second lies 0.09 m higher and 0.2 m further along
            // than the first, so the two look stacked.
            var inFire = Slab.Part("LogInFire", fire, new Vector3(0.1f, 0.14f + i * 0.09f, -0.1f + i * 0.2f), Meshes.Cylinder(0.06f, 0.45f, 10), soot);
            inFire.Transform.LocalRotation = MathX.Euler(90, 0, 0);
            inFire.SetActive(false);
            // The log and its twin are declared inside the loop, so each listener swaps its own
            // pair. The flames are shared: the second log finds them already lit and only adds to
            // the count.
            put.OnUse.AddListener(() =>
            {
                log.SetActive(false);
                inFire.SetActive(true);
                flames.SetActive(true);
                fireplace.IncreaseCount();
            });
        }

        // The second log: the back panel sinks into the hearth and the niche behind the fire stands open.
        fireplace.fireplaceEvent.AddListener(() =>
        {
            // The collider goes at once instead of moving with the panel, so it no longer blocks
            // the niche during the 1.5 seconds of sinking.
            if (back.GetComponent<BoxCollider>() is { } wall) wall.Enabled = false;
            // The panel's top drops from 0.96 to 0.06, level with the hearth step and below the
            // niche floor's surface at 0.10.
            Tweens.LocalMove(back.Transform, back.Transform.LocalPosition + new Vector3(0, -0.9f, 0), 1.5f);
            // With no message control in the scene the text is skipped, and the niche still opens.
            TextMessageControl.Instance?.SetTextMessage("Something moved behind the fire");
        });
    }
}
