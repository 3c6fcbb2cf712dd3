using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.CryingRoom;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The night's eight story items, each with the records of its pick-ups and of the targets it is used up on, and
/// the ledger that tells where each one is (<c>items=</c> of a played night, the save tests' measure).
/// </summary>
public static class Scene1StoryItems
{
    public static readonly StoryItemLedger Ledger = new(Scene1Savers.Inventory,
    [
        new(Scene1Ids.BedroomKey, "bedroom key", SceneNames.MainLevel, [Scene1Savers.BedroomKeyItem], [Scene1Guids.BedroomDoor]),
        new(Scene1Ids.Crowbar, "crowbar", SceneNames.MainLevel, [Scene1Savers.CrowbarItem], [Scene1UpstairsGuids.BoardedWall]),
        new(Scene1Ids.TeddyBear, "teddy bear", SceneNames.MainLevel, BearRecords(), [CryingRoomGuids.TeddyBearOffering]),
        new(Scene1Ids.MusicBox, "music box", SceneNames.MainLevel, [Scene1Savers.MusicBoxItem], [CryingRoomGuids.MusicBoxOffering]),
        new(Scene1Ids.Candle, "candle", SceneNames.MainLevel, [Scene1Savers.CandleItem], [CryingRoomGuids.CandleOffering]),
        new(Scene1Ids.Knife, "knife", SceneNames.CryingRoom, [CryingRoomGuids.KnifeItem], Scene1UpstairsGuids.Ropes),
        new(Scene1Ids.FilmReel, "film reel", SceneNames.MainLevel, [Scene1Savers.FilmReelItem], [Scene1UpstairsGuids.Projector]),
        new(Scene1Ids.CellarKey, "cellar key", SceneNames.Basement, [BasementGuids.ClownKey], [BasementGuids.CellarDoor]),
    ]);

    /// <summary>The teddy bear lies in one of three places, each copy with its own record.</summary>
    private static string[] BearRecords()
    {
        var keys = new List<string> { Scene1Savers.TeddyBearItem };
        foreach (var place in Scene1BedroomFinds.BearPlaces) keys.Add(place.guid);
        return keys.ToArray();
    }
}
