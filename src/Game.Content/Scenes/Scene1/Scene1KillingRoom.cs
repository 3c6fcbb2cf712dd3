using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Characters;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Characters.Rescue;
using Greasepaint.Game.Effects;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Puzzles;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The killing room behind the brick column: Derazuv tied to a chair by three ropes, Rava hanging from the
/// ceiling, the police officer fallen on the floor, a red light, blood on the walls and floor. Cutting the third
/// rope frees Derazuv: the rescue is reported, the mission-complete panel fades in and her dialog starts. What stands
/// in the room and where is the house's plan (KillingRoom); here is what it does.
/// </summary>
public static class Scene1KillingRoom
{
    /// <summary>Seconds from the rescue to the dialog's fade, so the mission-complete panel is seen first.</summary>
    public const float DialogDelaySeconds = 4f;

    /// <summary>Seconds between the red lamp's jumps.</summary>
    public const float RedLampBeatSeconds = 0.3f;

    /// <summary>How far each pool of fresh blood spreads, metres across, by its name in the plan.</summary>
    private static readonly (string Name, float Size)[] Pools = [("PoolUnderRava", 0.7f), ("PoolByOfficer", 0.6f), ("PoolUnderChair", 0.35f)];

    public static void Build(PlannedLevel plan, GameObject upper, UpstairsMaterials looks)
    {
        plan.BuildThing("KillingRoomFurniture", upper);
        BuildColumn(plan);
        var panel = BuildMissionPanel();
        BuildDerazuv(plan, looks, panel);
        BuildTheDead(plan, looks);
        BuildBlood(plan, looks);

        // The red lamp jumps to a new brightness on every beat of its event, from dark to glaring.
        var light = plan.Thing("RedLamp");
        var jump = light.AddComponent<RedLightFlicker>();
        jump.seed = Scene1Builder.TextureSeed + 13;
        var beat = light.AddComponent<RepeatingEvent>();
        beat.interval = RedLampBeatSeconds;
        beat.OnTick.AddListener(jump.ChangeIntensity);
    }

    /// <summary>
    /// The brick column in the doorway from the crying room: three loose bricks on its south face. The right
    /// order sinks the column into the floor; a wrong one pushes the bricks back out.
    /// </summary>
    private static void BuildColumn(PlannedLevel plan)
    {
        var column = plan.Thing("BrickColumn");
        var door = column.AddComponent<Door>();
        door.guid = Scene1UpstairsGuids.BrickColumnDoor;
        door._DoorActionType = Door.DoorActionType.LerpPosition;
        // Down into the floor, a little more than its own height.
        door.ToPosition = column.Transform.LocalPosition - new Vector3(0, Opening.DoorHeight + 0.02f, 0);
        door.LerpDuration = 2.5f;
        door.OpenSound = Sounds.SoundLibrary.Get("DoorCreak");
        var puzzle = column.AddComponent<BrickColumnFrontKillingRoom>();
        puzzle.guid = Scene1UpstairsGuids.BrickColumn;
        puzzle.messageSuccess = "The column sinks into the floor";
        puzzle.messageFail = "The bricks slide back out";

        var bricks = new MoveableBrick[BrickColumnFrontKillingRoom.BrickCount];
        for (var i = 0; i < bricks.Length; i++)
        {
            bricks[i] = Targetable.Named(plan.Thing("LooseBrick" + i).AddComponent<MoveableBrick>(), "Loose brick");
            bricks[i].ID = i;
            bricks[i].pushDepth = -0.1f;
        }
        puzzle.OnWrongPass.AddListener(() =>
        {
            foreach (var brick in bricks) brick.PullOut();
        });
    }

    private static void BuildDerazuv(PlannedLevel plan, UpstairsMaterials looks, DoneMissionCanvas panel)
    {
        // She faces the column she was walled in behind.
        var derazuv = RescuePeople.Derazuv(plan.Thing("DerazuvPlace"), Vector3.Zero, 0f, looks, Derazuv.Animation.Sit);
        var holder = derazuv.GameObject;
        var release = holder.AddComponent<ReleaseManD>();
        release.numberCount = 3;
        var report = holder.AddComponent<OnSaveFriendSuccess>();
        var dialog = holder.AddComponent<DialogTrigger>();
        dialog.nameSceneDialog = Flow.DialogScenes.Derazuv;
        dialog.guid = Scene1UpstairsGuids.DerazuvDialog;
        var clips = derazuv.Animator!;

        // The ropes, each cut on its own with the knife.
        string[] ropes = ["ChestRope", "LapRope", "AnkleRope"];
        for (var i = 0; i < ropes.Length; i++)
        {
            var rope = plan.Thing(ropes[i]);
            var band = rope.Transform.Find("Band")!.GameObject;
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

    /// <summary>Rava hanging by her wrists from the hook in the ceiling; the officer fallen on his back by the west wall.</summary>
    private static void BuildTheDead(PlannedLevel plan, UpstairsMaterials looks)
    {
        RescuePeople.Rava(plan.Thing("RavaPlace"), Vector3.Zero, 0f, looks, Rava.Animation.Hang);
        RescuePeople.Officer(plan.Thing("OfficerPlace"), Vector3.Zero, 0f, looks, PoliceOfficer.Animation.FallenIdle);
    }

    /// <summary>
    /// The fresh blood the plan lays out, shown when the player first walks in: the pools spread slowly and stay,
    /// each drip starts running down its wall from its holder and dries there. The old, dried blood is all the plan's.
    /// </summary>
    private static void BuildBlood(PlannedLevel plan, UpstairsMaterials looks)
    {
        var fresh = plan.Thing("FreshBlood");
        foreach (var (name, size) in Pools) Pool(plan.Thing(name), size, looks);
        foreach (var holder in fresh.Transform.Children)
            if (holder.GameObject.Name.EndsWith("Holder", StringComparison.Ordinal)) Drip(holder, looks);
        plan.Thing("KillingRoomEntered").AddComponent<ShowOnPlayerEnter>().shown.Add(fresh);
    }

    /// <summary>A pool of its own material, so it spreads apart from the others: <paramref name="size"/> across once still.</summary>
    private static void Pool(GameObject pool, float size, UpstairsMaterials looks)
    {
        var material = looks.WetBlood.Clone();
        material.SetFloat(BloodPoolControl.MeshScale, size * 0.5f);
        material.SetFloat(BloodPoolControl.Depth1, 1f);
        material.SetFloat(BloodPoolControl.Depth2, 0.5f);
        material.SetFloat(BloodPoolControl.FadeProperty, 0f);
        pool.GetComponent<MeshRenderer>()!.Material = material;
        var spread = pool.AddComponent<BloodPoolControl>();
        // Slow, so the pools are still spreading while the player looks; they stay once still.
        spread.spreadRate = size * 0.04f;
        spread.spreadDecay = size * 0.0008f;
        spread.fadeAndDestory = false;
        pool.AddComponent<BloodLook>().kind = BloodLook.Kind.Pool;
    }

    /// <summary>A drip of its own material that runs from its holder's place; one that starts higher runs longer.</summary>
    private static void Drip(Transform holder, UpstairsMaterials looks)
    {
        var drip = holder.GetChild(0).GameObject;
        var material = looks.WetBlood.Clone();
        material.SetFloat(WallDripper.YOffset, -1f);
        drip.GetComponent<MeshRenderer>()!.Material = material;
        var dripper = drip.AddComponent<WallDripper>();
        dripper.fadeSpeed = 0.002f;
        drip.AddComponent<MakeBloodDry>();
        var look = drip.AddComponent<BloodLook>();
        look.kind = BloodLook.Kind.Drip;
        look.dripLength = 0.6f + 0.1f * (holder.LocalPosition.Y - 2f);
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
