using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Characters;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Characters.Rescue;
using Greasepaint.Game.Effects;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Puzzles;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The killing room behind the brick column: Derazuv tied to a chair by three ropes, Rava hanging from the
/// ceiling, the police officer fallen on the floor, a red light, blood on the walls and floor. Cutting the third
/// rope frees Derazuv: the rescue is reported, the mission-complete panel fades in and her dialog starts.
/// </summary>
public static class Scene1KillingRoom
{
    /// <summary>Seconds from the rescue to the dialog's fade, so the mission-complete panel is seen first.</summary>
    public const float DialogDelaySeconds = 4f;

    public static readonly Color RedLight = new(1f, 0.1f, 0.07f);

    /// <summary>Seconds between the red lamp's jumps.</summary>
    public const float RedLampBeatSeconds = 0.3f;

    public static void Build(GameObject upper, HouseMaterials m, UpstairsMaterials looks)
    {
        var room = new GameObject("KillingRoom", upper.Transform);
        BuildColumn(room, looks);
        var panel = BuildMissionPanel();
        BuildDerazuv(room, m, looks, panel);
        BuildTheDead(room, looks);
        BuildBlood(room, m, looks);

        // The red lamp jumps to a new brightness on every beat of its event, from dark to glaring.
        var light = Lamps.Bulb(room, "RedLamp", new Vector3(ColumnX, RoomHeight - 0.4f, -14.6f), 1.9f, 7.5f, RedLight);
        var jump = light.GameObject.AddComponent<RedLightFlicker>();
        jump.seed = Scene1Builder.TextureSeed + 13;
        var beat = light.GameObject.AddComponent<RepeatingEvent>();
        beat.interval = RedLampBeatSeconds;
        beat.OnTick.AddListener(jump.ChangeIntensity);
        // A little cold light from a gap in the boarded window, so the room reads beyond the red.
        var gap = new GameObject("WindowGap", room.Transform);
        gap.Transform.LocalPosition = new Vector3(EastRoomsEastX - 0.4f, 1.9f, -15.4f);
        var cold = gap.AddComponent<Light>();
        cold.Intensity = 0.5f;
        cold.Range = 4f;
        cold.Color = new Color(0.55f, 0.6f, 0.85f);
        foreach (var y in new[] { 1.6f, 1.95f, 2.25f })
            Slab.Create("WindowBoard", room, new Vector3(EastRoomsEastX - 0.12f, y, -15.4f), new Vector3(0.03f, 0.14f, 1f), m.Furniture, solid: false);
    }

    /// <summary>
    /// The brick column in the doorway from the crying room: three loose bricks on its south face. The right
    /// order sinks the column into the floor; a wrong one pushes the bricks back out.
    /// </summary>
    private static void BuildColumn(GameObject room, UpstairsMaterials looks)
    {
        var column = Slab.Create("BrickColumn", room, new Vector3(ColumnX, Opening.DoorHeight / 2, CryingNorthZ),
            new Vector3(Opening.DoorWidth, Opening.DoorHeight, 0.3f), looks.Brick);
        var door = column.AddComponent<Door>();
        door.guid = Scene1UpstairsGuids.BrickColumnDoor;
        door._DoorActionType = Door.DoorActionType.LerpPosition;
        door.ToPosition = column.Transform.LocalPosition - new Vector3(0, Opening.DoorHeight + 0.02f, 0);
        door.LerpDuration = 2.5f;
        door.OpenSound = Sounds.SoundLibrary.Get("DoorCreak");
        var puzzle = column.AddComponent<BrickColumnFrontKillingRoom>();
        puzzle.guid = Scene1UpstairsGuids.BrickColumn;
        puzzle.messageSuccess = "The column sinks into the floor";
        puzzle.messageFail = "The bricks slide back out";

        var mark = new Material(new Color(0.08f, 0.05f, 0.04f)) { Name = "BrickMark" };
        var bricks = new MoveableBrick[BrickColumnFrontKillingRoom.BrickCount];
        for (var i = 0; i < bricks.Length; i++)
        {
            var brick = Slab.Create("LooseBrick" + i, column, new Vector3((i - 1) * 0.32f, 0.15f, 0.15f), new Vector3(0.26f, 0.13f, 0.2f), looks.LooseBrick);
            // One, two or three scratches, so the player can tell the bricks apart while trying orders.
            for (var s = 0; s <= i; s++)
                Slab.Part("Scratch", brick, new Vector3((s - i / 2f) * 0.05f, 0, 0.101f), Meshes.Box(new Vector3(0.015f, 0.08f, 0.004f)), mark);
            Targetable.Named(brick.AddComponent<MoveableBrick>(), "Loose brick");
            bricks[i] = brick.GetComponent<MoveableBrick>()!;
            bricks[i].ID = i;
            bricks[i].pushDepth = -0.1f;
        }
        puzzle.OnWrongPass.AddListener(() =>
        {
            foreach (var brick in bricks) brick.PullOut();
        });
    }

    private static void BuildDerazuv(GameObject room, HouseMaterials m, UpstairsMaterials looks, DoneMissionCanvas panel)
    {
        var seat = DerazuvSeat with { Y = 0 };
        Furnishings.Chair(room, "DerazuvChair", seat, new Vector3(0, 0, -1), m.Furniture);
        // She faces the column she was walled in behind.
        var derazuv = RescuePeople.Derazuv(room, seat, 180f, looks, Derazuv.Animation.Sit);
        var holder = derazuv.GameObject;
        var release = holder.AddComponent<ReleaseManD>();
        release.numberCount = 3;
        var report = holder.AddComponent<OnSaveFriendSuccess>();
        var dialog = holder.AddComponent<DialogTrigger>();
        dialog.nameSceneDialog = Flow.DialogScenes.Derazuv;
        dialog.guid = Scene1UpstairsGuids.DerazuvDialog;
        var clips = derazuv.Animator!;

        // The ropes, each cut on its own with the knife: round her chest and the chair back, round her lap, round her ankles.
        var bands = new (string Name, Vector3 At, Mesh Band, Vector3 Reach)[]
        {
            ("ChestRope", seat + new Vector3(0, 0.92f, -0.05f), Meshes.Cylinder(0.2f, 0.06f, 18), new Vector3(0.5f, 0.18f, 0.5f)),
            ("LapRope", seat + new Vector3(0, 0.57f, 0.2f), Meshes.Box(new Vector3(0.44f, 0.05f, 0.2f)), new Vector3(0.5f, 0.16f, 0.4f)),
            ("AnkleRope", seat + new Vector3(0, 0.14f, 0.46f), Meshes.Box(new Vector3(0.3f, 0.05f, 0.14f)), new Vector3(0.45f, 0.2f, 0.3f)),
        };
        for (var i = 0; i < bands.Length; i++)
        {
            var (name, at, mesh, reach) = bands[i];
            var rope = new GameObject(name, room.Transform);
            rope.Transform.LocalPosition = at;
            rope.AddComponent<BoxCollider>().Size = reach;
            var band = Slab.Part("Band", rope, Vector3.Zero, mesh, looks.Rope);
            var cut = Targetable.Named(rope.AddComponent<InteractableObject>(), "Rope");
            cut.ID = Scene1Ids.Knife;
            cut.OnUseOption = ItemBase.Option.None;
            cut.destroyCollider = InteractableObject.DestroyCollider.Yes;
            cut.localizeMessageWhenLock = "It needs something sharp";
            rope.AddComponent<InteractableObjectSaveAndLoadData>().guid = Scene1UpstairsGuids.Ropes[i];
            cut.OnUse.AddListener(() =>
            {
                band.SetActive(false);
                // She fights the ropes as one gives; the last one frees her and she gets up instead.
                if (!SaveReplay.IsReplaying) clips.SetTrigger(Characters.PersonClips.Struggle);
                release.Increase();
            });
        }

        // A rescue replayed on a continued game finds her already standing, unannounced; her dialog, which leads
        // on to the cellar, plays again unless it was played to its end.
        release.onReleased.AddListener(() =>
        {
            // The last rope cut, the knife has done its work: it leaves the inventory in the same write as the
            // rope's record, so it is never both carried and used.
            if (InventoryManager.Instance is { } inventory) inventory.RemovedItem.Value = Scene1Ids.Knife;
            dialog.Invoke(dialog.StartDialog, DialogDelaySeconds);
            if (SaveReplay.IsReplaying)
            {
                clips.SetTrigger("Idle");
                return;
            }
            report.OnSaveDerazuv();
            clips.SetTrigger(Characters.PersonClips.Freed);
            panel.Fade();
        });
    }

    /// <summary>Rava hanging by her wrists from a hook in the ceiling; the officer fallen on his back by the west wall.</summary>
    private static void BuildTheDead(GameObject room, UpstairsMaterials looks)
    {
        // Her hips hang this high in her clip (Data/Clips/Rava.json).
        const float hips = 1.28f;
        var rava = RescuePeople.Rava(room, new Vector3(12.4f, 0, -16.1f), 200f, looks, Rava.Animation.Hang);
        // The rope from her wrists to the hook.
        var wrists = hips + 0.55f + 0.6f;
        Slab.Part("HangingRope", room, new Vector3(12.4f, (wrists + RoomHeight) / 2, -16.1f), Meshes.Box(new Vector3(0.025f, RoomHeight - wrists + 0.1f, 0.025f)), looks.Rope);
        Slab.Part("Hook", room, new Vector3(12.4f, RoomHeight - 0.05f, -16.1f), Meshes.Sphere(0.04f, 8, 6), looks.Belt);
        rava.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 2f, 0.5f);

        var officer = RescuePeople.Officer(room, new Vector3(10.2f, 0, -15.4f), 160f, looks, PoliceOfficer.Animation.FallenIdle);
        var body = new GameObject("OfficerBody", officer.Transform);
        var box = body.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.15f, 0);
        box.Size = new Vector3(0.6f, 0.3f, 1.6f);
        // His torch lies beside him, still faintly on.
        var torch = Slab.Part("OfficersTorch", room, new Vector3(10.75f, 0.04f, -14.7f), Meshes.Cylinder(0.03f, 0.22f, 10), looks.Belt);
        torch.Transform.LocalRotation = MathX.Euler(0, 30f, 90f);
    }

    /// <summary>
    /// Pools that spread under the dead and the chair, drips that start running down the walls when the player
    /// first walks in (each under a holder of its own), and old smears that stay.
    /// </summary>
    private static void BuildBlood(GameObject room, HouseMaterials m, UpstairsMaterials looks)
    {
        var fresh = new GameObject("FreshBlood", room.Transform);
        Pool(fresh, "PoolUnderRava", new Vector3(12.35f, 0.006f, -16.0f), 0.7f, looks);
        Pool(fresh, "PoolByOfficer", new Vector3(10.3f, 0.007f, -14.75f), 0.6f, looks);
        Pool(fresh, "PoolUnderChair", new Vector3(ColumnX + 0.1f, 0.008f, -14.7f), 0.35f, looks);
        var north = KillingNorthZ + 0.1f + 0.006f;
        var east = EastRoomsEastX - 0.1f - 0.006f;
        var drips = new (Vector3 Top, bool OnNorthWall)[]
        {
            (new Vector3(10.4f, 2.2f, north), true), (new Vector3(10.65f, 2.05f, north), true),
            (new Vector3(11.9f, 2.35f, north), true), (new Vector3(east, 2.3f, -13.1f), false),
            (new Vector3(east, 2.1f, -13.5f), false), (new Vector3(east, 2.4f, -14.2f), false),
        };
        for (var i = 0; i < drips.Length; i++) Drip(fresh, "Drip" + i, drips[i].Top, drips[i].OnNorthWall, looks);
        fresh.SetActive(false);

        var entered = new GameObject("KillingRoomEntered", room.Transform);
        entered.Transform.LocalPosition = new Vector3((CorridorEastX + EastRoomsEastX) / 2, 1f, (KillingNorthZ + KillingSouthZ) / 2);
        var zone = entered.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(EastRoomsEastX - CorridorEastX - 0.4f, 2f, KillingSouthZ - KillingNorthZ - 0.6f);
        entered.AddComponent<ShowOnPlayerEnter>().shown.Add(fresh);

        // Old blood that has long dried, nearly black under the red lamp: splashes with their runs down the walls,
        // hands that slid down the east wall, and the trail where someone was dragged to the column.
        var dried = new Material(new Color(0.15f, 0.012f, 0.01f)) { Name = "DriedBlood" };
        var old = new GameObject("OldBlood", room.Transform);
        BloodSplatter.OnWall(old, "NorthSplash", new Vector3(11.2f, 1.35f, north - 0.004f), Vector3.UnitZ, 0.8f, dried, seed: 3);
        BloodSplatter.OnWall(old, "EastSplash", new Vector3(east + 0.004f, 1.0f, -15.8f), -Vector3.UnitX, 0.65f, dried, seed: 7);
        BloodSplatter.Handprint(old, "Handprint", new Vector3(east + 0.004f, 1.25f, -12.9f), -Vector3.UnitX, 0.55f, dried);
        BloodSplatter.Handprint(old, "LowHandprint", new Vector3(east + 0.004f, 0.95f, -13.25f), -Vector3.UnitX, 0.3f, dried);
        BloodSplatter.Trail(old, "DragTrail", new Vector3(10.35f, 0.005f, -14.6f), new Vector3(11.1f, 0.005f, -12.3f), dried, seed: 5);
    }

    private static void Pool(GameObject parent, string name, Vector3 at, float size, UpstairsMaterials looks)
    {
        var material = looks.WetBlood.Clone();
        material.SetFloat(BloodPoolControl.MeshScale, size * 0.5f);
        material.SetFloat(BloodPoolControl.Depth1, 1f);
        material.SetFloat(BloodPoolControl.Depth2, 0.5f);
        material.SetFloat(BloodPoolControl.FadeProperty, 0f);
        var pool = Slab.Part(name, parent, at, Meshes.Cylinder(0.5f, 0.004f, 20), material);
        pool.Transform.LocalScale = new Vector3(1f, 1f, 0.8f);
        var spread = pool.AddComponent<BloodPoolControl>();
        // Slow, so the pools are still spreading while the player looks; they stay once still.
        spread.spreadRate = size * 0.04f;
        spread.spreadDecay = size * 0.0008f;
        spread.fadeAndDestory = false;
        pool.AddComponent<BloodLook>().kind = BloodLook.Kind.Pool;
    }

    private static void Drip(GameObject parent, string name, Vector3 top, bool onNorthWall, UpstairsMaterials looks)
    {
        var holder = new GameObject(name + "Holder", parent.Transform);
        holder.Transform.LocalPosition = top;
        var material = looks.WetBlood.Clone();
        material.SetFloat(WallDripper.YOffset, -1f);
        var size = onNorthWall ? new Vector3(0.035f, 1f, 0.006f) : new Vector3(0.006f, 1f, 0.035f);
        var drip = Slab.Part(name, holder, Vector3.Zero, Meshes.Box(size), material);
        var dripper = drip.AddComponent<WallDripper>();
        dripper.fadeSpeed = 0.002f;
        drip.AddComponent<MakeBloodDry>();
        var look = drip.AddComponent<BloodLook>();
        look.kind = BloodLook.Kind.Drip;
        look.dripLength = 0.6f + 0.1f * (top.Y - 2f);
    }

    /// <summary>The mission-complete panel: a dark band across the screen with the news, hidden until the rescue.</summary>
    private static DoneMissionCanvas BuildMissionPanel()
    {
        var root = UiKit.Canvas("CanvasMissionComplete", 35);
        root.AddComponent<CanvasGroup>();
        var band = UiKit.Place(root, "Band", UiKit.Centre, new Vector2(0, 140), new Vector2(1100, 220));
        UiKit.Picture(band.GameObject, new Color(0.03f, 0.02f, 0.02f, 0.82f), catchesPointer: false);
        var top = UiKit.Place(band.GameObject, "TitleArea", UiKit.TopCentre, new Vector2(0, -75), new Vector2(1000, 110));
        UiKit.LocalizedLabel(top.GameObject, "Title", "Mission complete", 72f).Color = new Color(0.95f, 0.85f, 0.55f);
        var bottom = UiKit.Place(band.GameObject, "LineArea", UiKit.BottomCentre, new Vector2(0, 50), new Vector2(1000, 60));
        UiKit.LocalizedLabel(bottom.GameObject, "Line", "Derazuv is free", 40f);
        var done = root.AddComponent<DoneMissionCanvas>();
        done.fadeTime = 1.5f;
        return done;
    }
}
