using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Scenes;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;

namespace Greasepaint.Content.Scenes.CryingRoom;

/// <summary>
/// "CryingRoom", added on top of the house when the boarded wall is prised open: the girl's old nursery, with
/// her picture on the east wall. The picture takes the teddy bear, the music box and the candle; the third frees
/// her soul: the fires light, she screams, and three seconds later the boards over the way to the killing room
/// are gone and the knife lies on the little table. What stands in the room is its plan (Data/Levels/CryingRoom.json).
/// </summary>
public static class CryingRoomScene
{
    /// <summary>
    /// Taken from the shared scene names, so that code loading the room and this builder cannot
    /// drift apart.
    /// </summary>
    public const string Name = Game.Core.SceneNames.CryingRoom;

    /// <summary>The glow about the picture once she is free: warm where it was cold.</summary>
    private static readonly Color FreedGlow = new(1f, 0.85f, 0.65f);

    private static readonly string[] Fires = ["FireSouthEast", "FireNorthEast", "FireSouthWest"];

    public static void Build(Scene scene)
    {
        var plan = LevelPlans.Read(Name, PlanMaterials.Of(new CryingRoomLooks(Scene1Builder.TextureSeed + 40)));
        var root = plan.BuildThing("CryingRoom");
        root.AddComponent<Game.World.Props.CryingRoom>();

        var picture = BuildPicture(plan);
        picture.deactivateObj.Add(BuildBoards(plan));
        picture.activateObj.Add(BuildKnife(plan));
        for (var i = 0; i < Fires.Length; i++) picture.fires.Add(Fire(plan, Fires[i], i + 1));
        BuildOfferings(plan, picture);
    }

    private static CryingGirlPic BuildPicture(PlannedLevel plan)
    {
        var picture = plan.Thing("CryingPicture");
        var freedRenderer = plan.Thing("Freed").GetComponent<MeshRenderer>()!;
        freedRenderer.Enabled = false;

        var offerings = Targetable.Named(picture.AddComponent<PictureOfferings>(), "Crying picture");
        offerings.messageWhenNothingFits = "She wants something that was hers";
        var pic = picture.AddComponent<CryingGirlPic>();
        pic.picCry = plan.Thing("Crying").GetComponent<MeshRenderer>();
        pic.releasePic = freedRenderer;

        var light = plan.Thing("PictureGlow").GetComponent<Light>()!;
        pic.release.AddListener(() => light.Color = FreedGlow);
        return pic;
    }

    /// <summary>The three offerings: each one's item, once given, sits on the table under the picture and counts once.</summary>
    private static void BuildOfferings(PlannedLevel plan, CryingGirlPic picture)
    {
        var taker = picture.GetComponent<PictureOfferings>()!;
        var items = new (string Name, int Id, string Guid)[]
        {
            ("TeddyBearOffering", Scene1Ids.TeddyBear, CryingRoomGuids.TeddyBearOffering),
            ("MusicBoxOffering", Scene1Ids.MusicBox, CryingRoomGuids.MusicBoxOffering),
            ("CandleOffering", Scene1Ids.Candle, CryingRoomGuids.CandleOffering),
        };
        foreach (var (name, id, guid) in items)
        {
            var place = plan.Thing(name);
            var offering = place.AddComponent<InteractableObject>();
            offering.ID = id;
            place.AddComponent<InteractableObjectSaveAndLoadData>().guid = guid;
            var shown = place.Transform.Find("Given")!.GameObject;
            offering.OnUse.AddListener(() =>
            {
                shown.SetActive(true);
                picture.IncreaseCount();
            });
            taker.offerings.Add(offering);
        }
    }

    private static GameObject BuildKnife(PlannedLevel plan)
    {
        var knife = plan.Thing("Knife");
        // A knife taken in an earlier session leaves again as soon as a freed soul shows it.
        knife.AddComponent<SaveAndLoadPositionItem>().guid = CryingRoomGuids.KnifeItem;
        return knife;
    }

    /// <summary>The planks over the way on to the killing room will not move: only the freed soul takes them away.</summary>
    private static GameObject BuildBoards(PlannedLevel plan)
    {
        var boards = plan.Thing("KillingRoomBoards");
        var stuck = Targetable.Named(boards.AddComponent<InteractableObject>(), "Nailed boards");
        stuck.ID = Scene1Doors.NoItemOpens;
        stuck.localizeMessageWhenLock = "The boards will not move";
        return boards;
    }

    /// <summary>A stand's fire, named after it and given a flicker of its own.</summary>
    private static GameObject Fire(PlannedLevel plan, string name, int seed)
    {
        var fire = plan.Thing(name + "Stand").Transform.Find("Fire")!.GameObject;
        fire.Name = name;
        var flicker = fire.AddComponent<FlickeringLamp>();
        flicker.Seed = Scene1Builder.TextureSeed + seed;
        flicker.BaseIntensity = fire.GetComponent<Light>()!.Intensity;
        flicker.Depth = 0.3f;
        flicker.Speed = 9f;
        return fire;
    }
}
