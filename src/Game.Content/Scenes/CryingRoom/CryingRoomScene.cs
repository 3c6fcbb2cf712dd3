/*
 * Builds the nursery in code, with everything that changes in it made up front and left hidden. An
 * offering's OnUse shows its model on the table and calls IncreaseCount on the picture's
 * CryingGirlPic, which holds the fires, the knife to show and the boards to remove. Build
 * therefore makes the picture first, then fills its lists, and adds the offerings once there is a
 * picture to count them. Positions are given relative to a root lifted to the upper floor.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Scenes;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.CryingRoom;

/// <summary>
/// "CryingRoom", added on top of the house when the boarded wall is prised open: the girl's old nursery, with
/// her picture on the east wall. The picture takes the teddy bear, the music box and the candle; the third frees
/// her soul: the fires light, she screams, and three seconds later the boards over the way to the killing room
/// are gone and the knife lies on the little table.
/// </summary>
public static class CryingRoomScene
{
    /// <summary>
    /// Taken from the shared scene names, so that code loading the room and this builder cannot
    /// drift apart.
    /// </summary>
    public const string Name = Game.Core.SceneNames.CryingRoom;

    private static readonly Color CandleFlame = new(1f, 0.6f, 0.25f);

    /// <summary>Where the offerings and the knife lie, on the table under the picture (the upper floor's frame).</summary>
    public static readonly Vector3 TableTop = new(EastRoomsEastX - 0.45f, 0.62f, BoardedWallZ);

    /// <summary>
    /// The picture has to come first: the knife, boards and fires are added to its lists, and
    /// BuildOfferings needs its components.
    /// </summary>
    public static void Build(Scene scene)
    {
        var root = new GameObject("CryingRoom");
        // From here on a local height of 0 is the upper floor, so a child must not add FloorY
        // again.
        root.Transform.LocalPosition = new Vector3(0, FloorY, 0);
        // Written in full because plain "CryingRoom" would mean this namespace.
        root.AddComponent<Game.World.Props.CryingRoom>();
        var looks = new Looks(Scene1Builder.TextureSeed + 40);

        var picture = BuildPicture(root, looks);
        var knife = BuildKnife(root, looks);
        var boards = BuildBoards(root, looks);
        // The boards start out visible and the knife hidden; the picture swaps both through these
        // two lists.
        picture.deactivateObj.Add(boards);
        picture.activateObj.Add(knife);
        // North is towards negative Z here, so the half metre is taken off at the south wall and
        // added at the north one to keep each stand inside the room.
        picture.fires.Add(Fire(root, "FireSouthEast", new Vector3(EastRoomsEastX - 0.5f, 0, CryingSouthZ - 0.5f), looks, 1));
        picture.fires.Add(Fire(root, "FireNorthEast", new Vector3(EastRoomsEastX - 0.5f, 0, CryingNorthZ + 0.5f), looks, 2));
        picture.fires.Add(Fire(root, "FireSouthWest", new Vector3(CorridorEastX + 0.5f, 0, CryingSouthZ - 0.5f), looks, 3));
        BuildOfferings(root, picture, looks);
        BuildNursery(root, looks);
    }

    private static CryingGirlPic BuildPicture(GameObject root, Looks looks)
    {
        // PictureCentre includes the floor's height, which the root already supplies; without the
        // subtraction the picture would hang one FloorY too high.
        var at = PictureCentre with { Y = PictureCentre.Y - FloorY };
        var picture = new GameObject("CryingPicture", root.Transform);
        picture.Transform.LocalPosition = at;
        // Turns the picture's local +Z, the side the canvases are on, towards -X: away from the
        // east wall and into the room.
        picture.Transform.LocalRotation = MathX.Euler(0, -90f, 0);
        // Slightly larger than the 0.84 by 1.1 frame, which is not solid itself, so this box is
        // what stands for the picture in physics queries.
        picture.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 1.15f, 0.12f);
        Slab.Create("Frame", picture, new Vector3(0, 0, 0.015f), new Vector3(0.84f, 1.1f, 0.03f), looks.Frame, solid: false);
        // The frame's front is at 0.030. This canvas reaches 0.035 and the freed one 0.036, so the
        // freed picture covers the crying one by a millimetre, without flicker between two equal
        // depths.
        var crying = Slab.Part("Crying", picture, new Vector3(0, 0, 0.033f), Meshes.Box(new Vector3(0.72f, 0.96f, 0.004f)), looks.CryingCanvas);
        var freed = Slab.Part("Freed", picture, new Vector3(0, 0, 0.034f), Meshes.Box(new Vector3(0.72f, 0.96f, 0.004f)), looks.FreedCanvas);
        var freedRenderer = freed.GetComponent<MeshRenderer>()!;
        // Only the renderer is turned off, as CryingGirlPic is given the renderers and not the
        // objects.
        freedRenderer.Enabled = false;

        var offerings = Targetable.Named(picture.AddComponent<PictureOfferings>(), "Crying picture");
        offerings.messageWhenNothingFits = "She wants something that was hers";
        var pic = picture.AddComponent<CryingGirlPic>();
        pic.picCry = crying.GetComponent<MeshRenderer>();
        pic.releasePic = freedRenderer;

        // A cold glow that hangs about the picture while she cries, and warms once she is free.
        var glow = new GameObject("PictureGlow", root.Transform);
        // Hung on the root and not on the turned picture, so the -0.9 runs along the room's X axis
        // and puts the light in front of the canvas.
        glow.Transform.LocalPosition = at + new Vector3(-0.9f, 0.1f, 0);
        var light = glow.AddComponent<Light>();
        light.Color = new Color(0.5f, 0.6f, 1f);
        light.Intensity = 1.1f;
        light.Range = 4.5f;
        // Only the colour changes; intensity and range stay as set above.
        pic.release.AddListener(() => light.Color = new Color(1f, 0.85f, 0.65f));
        return pic;
    }

    /// <summary>The three offerings: each one's item, once given, sits on the table under the picture and counts once.</summary>
    private static void BuildOfferings(GameObject root, CryingGirlPic picture, Looks looks)
    {
        // Relies on BuildPicture having put this component on the same object as CryingGirlPic.
        var taker = picture.GetComponent<PictureOfferings>()!;
        // Centred half its height below TableTop: 0.62 - 0.31 = 0.31, so it stands from the floor
        // at 0 up to 0.62.
        Slab.Create("OfferingTable", root, TableTop - new Vector3(0, 0.31f, 0), new Vector3(0.5f, 0.62f, 1.1f), looks.Wood);
        // Dz spreads the items along the table, whose length of 1.1 reaches 0.55 either way. To
        // add an offering, give it an item ID, a save key of its own and a model whose origin is
        // at its base.
        var items = new (string Name, int Id, string Guid, float Dz, Action<GameObject, Looks> Model)[]
        {
            ("TeddyBearOffering", Scene1Ids.TeddyBear, CryingRoomGuids.TeddyBearOffering, -0.35f, TeddyBear),
            ("MusicBoxOffering", Scene1Ids.MusicBox, CryingRoomGuids.MusicBoxOffering, 0f, MusicBox),
            ("CandleOffering", Scene1Ids.Candle, CryingRoomGuids.CandleOffering, 0.35f, Candle),
        };
        foreach (var (name, id, guid, dz, model) in items)
        {
            var place = new GameObject(name, root.Transform);
            place.Transform.LocalPosition = TableTop + new Vector3(0, 0, dz);
            var offering = place.AddComponent<InteractableObject>();
            offering.ID = id;
            place.AddComponent<InteractableObjectSaveAndLoadData>().guid = guid;
            // The model is a hidden child while its parent stays active, so the interactable part
            // works before anything is shown.
            var shown = new GameObject("Given", place.Transform);
            model(shown, looks);
            shown.SetActive(false);
            // "shown" is declared inside the loop, so each listener reveals its own model;
            // declared outside, all three would share the last one.
            offering.OnUse.AddListener(() =>
            {
                shown.SetActive(true);
                picture.IncreaseCount();
            });
            // Registers the offering with the picture, which is the thing the player faces; the
            // places on the table get no collider here.
            taker.offerings.Add(offering);
        }
    }

    private static GameObject BuildKnife(GameObject root, Looks looks)
    {
        var knife = new GameObject("Knife", root.Transform);
        // Lies between the music box at 0 and the candle at 0.35, a little towards the room, so
        // the given items do not cover it.
        knife.Transform.LocalPosition = TableTop + new Vector3(-0.12f, 0.02f, 0.15f);
        knife.Transform.LocalRotation = MathX.Euler(0, 30f, 0);
        Slab.AddLook(knife, Meshes.Box(new Vector3(0.04f, 0.012f, 0.18f)), looks.Steel);
        // The knife object itself carries the blade, which ends at 0.09; the handle starts at
        // 0.085, so the two overlap and show no gap.
        Slab.Part("Handle", knife, new Vector3(0, 0.004f, 0.14f), Meshes.Box(new Vector3(0.035f, 0.025f, 0.11f)), looks.Wood);
        var pick = Pickups.Make(knife, Scene1Ids.Knife, "Knife", "You took the knife", new Vector3(0.3f, 0.2f, 0.4f));
        // A knife taken in an earlier session leaves again as soon as a freed soul shows it.
        knife.AddComponent<SaveAndLoadPositionItem>().guid = CryingRoomGuids.KnifeItem;
        // A glint, so the knife catches the eye when it appears.
        var glint = new GameObject("Glint", knife.Transform);
        // A child of the knife, so the light appears with it and goes when the knife is switched
        // off.
        glint.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        var light = glint.AddComponent<Light>();
        light.Intensity = 0.4f;
        light.Range = 1.2f;
        light.Color = new Color(0.9f, 0.9f, 1f);
        // Hidden only after it is fully put together; it shows once the picture activates it.
        knife.SetActive(false);
        return knife;
    }

    /// <summary>Planks nailed over the way on to the killing room; they are what the ray meets, so the column behind them is out of reach.</summary>
    private static GameObject BuildBoards(GameObject root, Looks looks)
    {
        // Centred at half the door's height to reach the floor, and 0.2 wider than the opening, so
        // 0.1 overlaps on each side. It keeps the default solidity, unlike the planks nailed to
        // it.
        var boards = Slab.Create("KillingRoomBoards", root, new Vector3(ColumnX, Opening.DoorHeight / 2, CryingNorthZ + 0.2f),
            new Vector3(Opening.DoorWidth + 0.2f, Opening.DoorHeight, 0.06f), looks.Shadow);
        var stuck = Targetable.Named(boards.AddComponent<InteractableObject>(), "Nailed boards");
        // An ID that no item matches keeps the boards shut for good, so using them only gives the
        // message; they go when the picture switches them off.
        stuck.ID = Scene1Doors.NoItemOpens;
        stuck.localizeMessageWhenLock = "The boards will not move";
        // Heights are measured from the middle of the boards, and the tilts alternate in sign so
        // that the planks look hastily nailed.
        foreach (var (y, tilt) in new[] { (-0.8f, 6f), (-0.35f, -4f), (0.1f, 8f), (0.5f, -6f), (0.85f, 3f) })
        {
            // Sits 0.04 towards the room: its back at 0.025 is sunk just under the panel's face at
            // 0.03, so no gap shows.
            var plank = Slab.Create("Plank", boards, new Vector3(0, y, 0.04f), new Vector3(1.35f, 0.16f, 0.03f), looks.Wood, solid: false);
            plank.Transform.LocalRotation = MathX.Euler(0, 0, tilt);
        }
        return boards;
    }

    /// <summary>A fire in an iron bowl on a stand, unlit until the soul is freed.</summary>
    private static GameObject Fire(GameObject root, string name, Vector3 floor, Looks looks, int seed)
    {
        // The stand stays visible throughout; what is returned and later lit is only the child
        // with the flames and the light.
        var stand = new GameObject(name + "Stand", root.Transform);
        stand.Transform.LocalPosition = floor;
        Slab.Part("Pole", stand, new Vector3(0, 0.45f, 0), Meshes.Cylinder(0.03f, 0.9f, 8), looks.Iron);
        Slab.Part("Bowl", stand, new Vector3(0, 0.93f, 0), Meshes.Cylinder(0.18f, 0.08f, 14), looks.Iron);
        var fire = new GameObject(name, stand.Transform);
        // The bowl's rim is at 0.97 and the flame has a radius of 0.12, so its lower end at 0.90
        // sinks into the bowl.
        fire.Transform.LocalPosition = new Vector3(0, 1.02f, 0);
        Slab.Part("Flame", fire, Vector3.Zero, Meshes.Sphere(0.12f, 10, 8), HouseMaterials.Glowing(new Color(1f, 0.5f, 0.15f)));
        Slab.Part("FlameTip", fire, new Vector3(0.02f, 0.12f, 0), Meshes.Sphere(0.07f, 8, 6), HouseMaterials.Glowing(new Color(1f, 0.8f, 0.35f)));
        var light = fire.AddComponent<Light>();
        light.Color = new Color(1f, 0.55f, 0.25f);
        // Enough to throw the nursery's walls into flickering orange, the way on to the killing room too.
        light.Intensity = 1.5f;
        light.Range = 5.5f;
        var flicker = fire.AddComponent<FlickeringLamp>();
        // Each fire passes a different number, so that the three do not flicker in step.
        flicker.Seed = Scene1Builder.TextureSeed + seed;
        // Copied from the light, so the intensity must be set before this line.
        flicker.BaseIntensity = light.Intensity;
        flicker.Depth = 0.3f;
        flicker.Speed = 9f;
        fire.SetActive(false);
        return fire;
    }

    /// <summary>What is left of a nursery: a small bed, a rocking horse, a toy chest, a rug.</summary>
    private static void BuildNursery(GameObject root, Looks looks)
    {
        var room = new GameObject("Nursery", root.Transform);
        // The furniture's places are plain numbers in the root's frame. They do not follow the
        // layout's constants, so moving the walls means moving these by hand.
        var bed = new Vector3(10.3f, 0, -7.9f);
        Slab.Create("CotFrame", room, bed + new Vector3(0, 0.3f, 0), new Vector3(1.4f, 0.1f, 0.7f), looks.Wood);
        // Rests on the frame, whose top is at 0.35. It needs no collider, because the frame below
        // is solid.
        Slab.Create("CotMattress", room, bed + new Vector3(0, 0.4f, 0), new Vector3(1.3f, 0.1f, 0.62f), looks.Linen, solid: false);
        foreach (var x in new[] { -0.68f, 0.68f })
            Slab.Create("CotEnd", room, bed + new Vector3(x, 0.4f, 0), new Vector3(0.05f, 0.8f, 0.7f), looks.Wood);
        Slab.Create("ToyChest", room, new Vector3(12.1f, 0.22f, -7.45f), new Vector3(0.8f, 0.44f, 0.45f), looks.Paint);
        var horse = new GameObject("RockingHorse", room.Transform);
        horse.Transform.LocalPosition = new Vector3(10.2f, 0, -11.1f);
        horse.Transform.LocalRotation = MathX.Euler(0, 25f, 0);
        // The capsule is made upright, so a quarter turn about X lays it along Z, in line with the
        // head and the rocker.
        Slab.Part("Body", horse, new Vector3(0, 0.45f, 0), Meshes.Capsule(0.11f, 0.55f, 10, 4), looks.Paint).Transform.LocalRotation = MathX.Euler(90f, 0, 0);
        Slab.Part("Head", horse, new Vector3(0, 0.62f, -0.3f), Meshes.Box(new Vector3(0.1f, 0.25f, 0.16f)), looks.Paint);
        Slab.Part("Rocker", horse, new Vector3(0, 0.04f, 0), Meshes.Box(new Vector3(0.3f, 0.04f, 0.8f)), looks.Wood);
        // Half of its 0.008 thickness above the floor, so the underside touches it and the top
        // clears it by 8 mm.
        Slab.Create("NurseryRug", room, new Vector3(11.3f, 0.004f, -9.4f), new Vector3(1.8f, 0.008f, 1.4f), looks.Linen, solid: false);
    }

    /// <summary>
    /// Models are built upwards from the table top at height 0. The head's lower end at 0.16 sinks
    /// into the body, which reaches 0.20, so the two join.
    /// </summary>
    private static void TeddyBear(GameObject at, Looks looks)
    {
        Slab.Part("Body", at, new Vector3(0, 0.1f, 0), Meshes.Sphere(0.1f, 10, 8), looks.Plush);
        Slab.Part("Head", at, new Vector3(0, 0.23f, 0), Meshes.Sphere(0.07f, 10, 8), looks.Plush);
    }

    private static void MusicBox(GameObject at, Looks looks)
    {
        Slab.Part("Box", at, new Vector3(0, 0.06f, 0), Meshes.Box(new Vector3(0.16f, 0.12f, 0.22f)), looks.Paint);
        var lid = Slab.Part("Lid", at, new Vector3(0.09f, 0.16f, 0), Meshes.Box(new Vector3(0.01f, 0.14f, 0.22f)), looks.Wood);
        // Tips the lid's upper edge towards the wall, so the box stands open to the room.
        lid.Transform.LocalRotation = MathX.Euler(0, 0, -15f);
        Slab.Part("Dancer", at, new Vector3(0, 0.16f, 0), Meshes.Capsule(0.015f, 0.08f, 6, 2), looks.Linen);
    }

    private static void Candle(GameObject at, Looks looks)
    {
        Slab.Part("Wax", at, new Vector3(0, 0.08f, 0), Meshes.Cylinder(0.03f, 0.16f, 10), looks.Linen);
        Slab.Part("Flame", at, new Vector3(0, 0.19f, 0), Meshes.Sphere(0.02f, 8, 6), HouseMaterials.Glowing(CandleFlame));
        // The light is part of the hidden model, so it shines only once the candle has been given.
        var glow = at.AddComponent<Light>();
        glow.Color = CandleFlame;
        glow.Intensity = 0.6f;
        glow.Range = 3f;
    }

    /// <summary>The few surfaces the room brings with it.</summary>
    private sealed class Looks
    {
        /// <summary>
        /// Each instance paints both pictures and the wood anew, so Build makes one and passes it
        /// to all the helpers.
        /// </summary>
        public Looks(int seed)
        {
            Wood = new Material(Color.White, Textures.Wood(seed, 128, new Color(0.3f, 0.2f, 0.13f))) { Name = "NurseryWood" };
            CryingCanvas = new Material(Color.White, CryingPictures.Crying()) { Name = "CryingGirl" };
            FreedCanvas = new Material(Color.White, CryingPictures.Freed()) { Name = "FreedGirl" };
        }

        public Material Wood { get; }
        public Material CryingCanvas { get; }
        public Material FreedCanvas { get; }
        /// <summary>
        /// Plain colours need no seed, so they are set here and not in the constructor.
        /// </summary>
        public Material Frame { get; } = new(new Color(0.4f, 0.3f, 0.12f)) { Name = "PictureFrame" };
        public Material Steel { get; } = new(new Color(0.75f, 0.76f, 0.8f)) { Name = "Steel" };
        public Material Iron { get; } = new(new Color(0.08f, 0.08f, 0.09f)) { Name = "Iron" };
        public Material Shadow { get; } = new(new Color(0.04f, 0.03f, 0.03f)) { Name = "Shadow" };
        public Material Linen { get; } = new(new Color(0.7f, 0.66f, 0.6f)) { Name = "Linen" };
        public Material Paint { get; } = new(new Color(0.5f, 0.22f, 0.2f)) { Name = "FadedPaint" };
        public Material Plush { get; } = new(new Color(0.62f, 0.45f, 0.28f)) { Name = "Plush" };
    }
}
