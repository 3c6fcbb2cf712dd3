using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Characters.Creatures;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Power;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// The ground floor's steps: the kitchen drawer's key and the bedroom it opens, the bear and the fuses there, the
/// power, the candle, the painting's code and the library, the fireplace's music box, the crowbar, the chalked
/// code and the safe's film reel, and the spider in the way out.
/// </summary>
public static class HouseSteps
{
    public static IEnumerable<NightStep> Of(AutoplayMoves m)
    {
        yield return new("the bedroom key", () => m.Taken(Scene1Ids.BedroomKey), () => TakeTheBedroomKey(m));
        yield return new("the bedroom door", () => m.Used(Scene1Ids.BedroomKey), () => OpenTheBedroom(m));
        yield return new("the teddy bear", () => m.Taken(Scene1Ids.TeddyBear), () => TakeTheBear(m));
        yield return new("the fuses", () => PowerOn() || ActiveFuses().Count == 0, () => TakeTheFuses(m));
        yield return new("the power", PowerOn, () => PutTheFusesIn(m));
        yield return new("the candle", () => m.Taken(Scene1Ids.Candle), () => TakeTheCandle(m));
        yield return new("the library door", () => Door("LibraryDoor") is { isOpen: true }, () => OpenTheLibrary(m));
        yield return new("the music box", () => m.Taken(Scene1Ids.MusicBox), () => TakeTheMusicBox(m));
        // The spider that dropped stands across the library's way in: a player caught in the library and put back
        // finds it between them and the crowbar, and stamps on it from the hall first.
        yield return new("the spider in the way in", () => SpiderInTheLibrary() is null || BeyondTheSpider(m.Hand.Position),
            () => StampOnTheSpider(m));
        yield return new("the crowbar", () => m.Taken(Scene1Ids.Crowbar), () => TakeAt(m, LibraryMiddle, Scene1Ids.Crowbar));
        yield return new("the film reel", () => m.Taken(Scene1Ids.FilmReel), () => TakeTheFilmReel(m));
        yield return new("the spider in the library", () => SpiderInTheLibrary() is null, () => StampOnTheSpider(m));
    }

    private static Door? Door(string name) => GameObject.Find(name)?.GetComponent<Door>();

    private static bool PowerOn() => GameObject.FindWithTag(PowerTags.FuseBox)?.GetComponent<FuseController>()?.isHaveElectric.Value == true;

    private static List<GameObject> ActiveFuses()
    {
        var fuses = new List<GameObject>();
        foreach (var fuse in GameObject.FindGameObjectsWithTag(PowerTags.Fuse))
            if (fuse.ActiveInHierarchy) fuses.Add(fuse);
        return fuses;
    }

    /// <summary>The item's pick-up where the seed laid it, shown and waiting to be taken.</summary>
    public static GameObject? LyingPickUp(int id)
    {
        foreach (var p in GameObject.FindObjectsOfType<PickableObject>())
            if (p.ID == id) return p.GameObject;
        return null;
    }

    private static IEnumerable<object?> TakeAt(AutoplayMoves m, Vector3 stand, int id)
    {
        foreach (var f in m.Legs.GoTo(stand)) yield return f;
        var item = LyingPickUp(id) ?? throw new InvalidOperationException($"no item {id} lies anywhere to be taken");
        foreach (var f in m.Take(item)) yield return f;
    }

    /// <summary>To the kitchen drawer, opened if it is shut, and its key taken.</summary>
    public static IEnumerable<object?> TakeTheBedroomKey(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(InFrontOfDrawer)) yield return f;
        var key = LyingPickUp(Scene1Ids.BedroomKey) ?? throw new InvalidOperationException("the drawer holds no key");
        foreach (var f in m.Hand.LookAt(key.Transform.Position)) yield return f;
        if (AutoplayMoves.Aimed() != key)
        {
            // The drawer is still shut over it.
            foreach (var f in m.Interact(Scene1Kitchen.DrawerFront)) yield return f;
            foreach (var f in m.Hand.Seconds(0.8f)) yield return f;
        }
        foreach (var f in m.Take(key)) yield return f;
    }

    /// <summary>To the bedroom door, opened with the key chosen from its slot.</summary>
    public static IEnumerable<object?> OpenTheBedroom(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(InFrontOfBedroomDoor)) yield return f;
        var leaf = GameObject.Find("BedroomDoor") ?? throw new InvalidOperationException("no bedroom door");
        foreach (var f in m.UseOn(AutoplayLegs.FaceOf(leaf) with { Y = 1.2f }, Scene1Ids.BedroomKey)) yield return f;
        foreach (var f in m.Hand.Seconds(1.2f)) yield return f;
        if (Door("BedroomDoor") is not { ID: < 0 }) throw new InvalidOperationException("the bedroom key did not open the bedroom door");
    }

    private static IEnumerable<object?> TakeTheBear(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(BedroomInside)) yield return f;
        var bear = LyingPickUp(Scene1Ids.TeddyBear) ?? throw new InvalidOperationException("the bear lies nowhere");
        var place = Scene1BedroomFinds.BearPlaces[0];
        foreach (var p in Scene1BedroomFinds.BearPlaces)
            if (Vector3.Distance(p.at, bear.Transform.Position) < Vector3.Distance(place.at, bear.Transform.Position)) place = p;
        foreach (var f in m.Legs.GoTo(place.stand)) yield return f;
        foreach (var f in m.Take(bear)) yield return f;
    }

    private static IEnumerable<object?> TakeTheFuses(AutoplayMoves m)
    {
        foreach (var fuse in ActiveFuses())
        {
            foreach (var f in m.Legs.GoTo(StandForFuse(fuse.Transform.Position))) yield return f;
            foreach (var f in m.Take(fuse)) yield return f;
        }
    }

    /// <summary>Where a player stands to reach the fuse at the point: the nearest of the bedroom's fuse places.</summary>
    public static Vector3 StandForFuse(Vector3 fuse)
    {
        var best = Scene1BedroomFinds.FuseSpots[0];
        foreach (var spot in Scene1BedroomFinds.FuseSpots)
            if (Vector3.Distance(spot.at, fuse) < Vector3.Distance(best.at, fuse)) best = spot;
        return best.stand;
    }

    private static IEnumerable<object?> PutTheFusesIn(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(BeforeFuseBox)) yield return f;
        var box = GameObject.FindWithTag(PowerTags.FuseBox) ?? throw new InvalidOperationException("no fuse box");
        foreach (var f in m.Hand.Aim(box.Transform.Position)) yield return f;
        for (var i = 0; i < 4 && !PowerOn(); i++)
        {
            foreach (var f in m.Hand.Tap(Game.Player.PlayerActions.Interact)) yield return f;
            foreach (var f in m.Hand.Frames(3)) yield return f;
        }
        if (!PowerOn()) throw new InvalidOperationException("the fuse box gave no power");
    }

    private static IEnumerable<object?> TakeTheCandle(AutoplayMoves m) => TakeAt(m, HouseWays.ByTheKitchenTable, Scene1Ids.Candle);

    private static IEnumerable<object?> OpenTheLibrary(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(LivingRoomInside)) yield return f;
        if (GameObject.Find("PictureLamp") is not { ActiveInHierarchy: true })
            foreach (var f in m.Interact(Scene1LivingRoom.LightSwitchAt)) yield return f;
        var code = SceneReadings.PaintedDigits();
        foreach (var f in m.Legs.GoTo(BeforeLibraryDoor)) yield return f;
        var pad = GameObject.Find("LibraryKeypad") ?? throw new InvalidOperationException("no library keypad");
        foreach (var f in m.TypeCode(pad, code)) yield return f;
        foreach (var f in m.Hand.Seconds(1.2f)) yield return f;
        if (Door("LibraryDoor") is not { isOpen: true }) throw new InvalidOperationException($"the painting's code {code} did not open the library");
    }

    private static IEnumerable<object?> TakeTheMusicBox(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(Scene1LivingRoom.BeforeFireplace)) yield return f;
        var logs = new List<GameObject>();
        foreach (var thing in GameObject.FindObjectsOfType<InteractableObject>())
            if (thing.GameObject.Name == "Log") logs.Add(thing.GameObject);
        foreach (var log in logs)
            foreach (var f in m.Interact(log.Transform.Position)) yield return f;
        if (logs.Count > 0)
            foreach (var f in m.Hand.Seconds(1.8f)) yield return f;
        var box = LyingPickUp(Scene1Ids.MusicBox) ?? throw new InvalidOperationException("the fireplace shows no music box");
        foreach (var f in m.Take(box)) yield return f;
    }

    private static IEnumerable<object?> TakeTheFilmReel(AutoplayMoves m)
    {
        if (Door("SafeDoor") is not { isOpen: true })
        {
            foreach (var f in m.Legs.GoTo(StudyInside)) yield return f;
            var chalk = GameObject.Find("SafeCodeText") ?? throw new InvalidOperationException("no code on the study's wall");
            foreach (var f in m.Hand.Aim(chalk.Transform.Position)) yield return f;
            var code = SceneReadings.ChalkedCode(chalk);
            // Seeing the code brings up a card a second later; the player closes it.
            foreach (var f in m.Hand.Seconds(1.5f)) yield return f;
            foreach (var f in m.CloseAnyCard()) yield return f;
            foreach (var f in m.Legs.GoTo(Scene1Study.BeforeSafe)) yield return f;
            foreach (var f in m.TypeCode(GameObject.Find("SafeKeypad")!, code)) yield return f;
            foreach (var f in m.Hand.Seconds(1.2f)) yield return f;
            if (Door("SafeDoor") is not { isOpen: true }) throw new InvalidOperationException($"the chalked code {code} did not open the safe");
        }
        foreach (var f in TakeAt(m, Scene1Study.BeforeSafe, Scene1Ids.FilmReel)) yield return f;
    }

    /// <summary>How near the spider's middle the player steps to stamp on it: its body is a metre across, the reach two.</summary>
    private const float SpiderStampReach = 1.3f;

    /// <summary>In the library or the study beyond it: on the spider's inner side; the rest of the house is not.</summary>
    private static bool BeyondTheSpider(Vector3 at) => at.X > LibraryMinX && at.Y < 1.5f;

    /// <summary>The spider that dropped in the library, while it stands in the room.</summary>
    private static GameObject? SpiderInTheLibrary()
    {
        var spider = GameObject.FindObjectOfType<HorridSpider>();
        if (spider is null || !spider.GameObject.ActiveInHierarchy) return null;
        var at = spider.Transform.Position;
        return at.X > LibraryMinX && at.X < LibraryMaxX && at.Z > LibraryMinZ && at.Z < LibraryMaxZ && at.Y < 0.8f ? spider.GameObject : null;
    }

    /// <summary>
    /// From inside the library or the study, from the library's middle; from elsewhere, from the hall's side of its
    /// doorway, stepping up to the spider that fills the way in, within reach of a stamp.
    /// </summary>
    private static IEnumerable<object?> StampOnTheSpider(AutoplayMoves m)
    {
        var inside = BeyondTheSpider(m.Hand.Position);
        foreach (var f in m.Legs.GoTo(inside ? LibraryMiddle : BeforeLibraryDoor)) yield return f;
        if (SpiderInTheLibrary() is not { } spider) yield break;
        if (!inside)
            foreach (var f in m.Hand.WalkTo(spider.Transform.Position, within: SpiderStampReach, maxSteps: 240)) yield return f;
        foreach (var f in m.Interact(spider.Transform.Position + new Vector3(0, 0.25f, 0))) yield return f;
        foreach (var f in m.Hand.Seconds(3f)) yield return f;
    }
}
