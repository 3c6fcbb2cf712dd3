using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The house's progress savers, placed beside the objects they remember once the rooms are built: the kitchen
/// drawer, the pick-ups (every story item lying in the house remembers that it was taken), the player's position,
/// the carried items and the scene to continue in.
/// </summary>
public static class Scene1Savers
{
    public const string KitchenDrawer = "8c2f6d1e-4b7a-4e39-9a50-1f3d7c6b2e84";
    public const string BedroomKeyItem = "9c804515-eafa-409d-9358-c25685fee588";
    public const string CandleItem = "e6ad0aa4-911f-4721-ba61-09d5472075e1";
    public const string TeddyBearItem = "84cb8da2-1372-4c00-8d68-a566814ce340";
    public const string CrowbarItem = "b0368582-9abd-47c1-b792-270edc7248de";
    public const string MusicBoxItem = "6f57b02d-378d-4845-bd6f-7a1da8b46484";
    public const string FilmReelItem = "cf66bc53-f2d0-40f7-8802-e72206757891";
    public const string PlayerPosition = "61bbe9b2-5946-4445-8493-5f78d196001c";
    public const string Inventory = "6e84c824-a761-47bc-8c61-4111915102b0";

    public static void Build()
    {
        var drawer = Find("KitchenDrawer");
        if (drawer is not null) drawer.AddComponent<InteractableObjectSaveAndLoadData>().guid = KitchenDrawer;
        Item(Scene1Ids.BedroomKey, BedroomKeyItem);
        Item(Scene1Ids.Candle, CandleItem);
        Item(Scene1Ids.TeddyBear, TeddyBearItem);
        Item(Scene1Ids.Crowbar, CrowbarItem);
        Item(Scene1Ids.MusicBox, MusicBoxItem);
        Item(Scene1Ids.FilmReel, FilmReelItem);

        Level(PlayerPosition);
    }

    /// <summary>
    /// What every gameplay scene saves, once its player, HUD and systems are built: where the player stands (under
    /// the scene's own key, a place in one level means nothing in another), what they carry (one key for the whole
    /// night: the pockets go down to the cellar with the player) and the scene to continue in.
    /// </summary>
    public static void Level(string positionKey)
    {
        var player = GameObject.FindWithTag(Scene1Ids.PlayerTag);
        if (player is not null) player.AddComponent<SaveAndLoadMainCharacter>().guid = positionKey;
        else Log.Warning("no player whose place to save");

        var inventory = GameObject.FindObjectOfType<InventoryManager>(true);
        if (inventory is not null) inventory.GameObject.AddComponent<InventorySaveAndLoad>().guid = Inventory;
        else Log.Warning("no inventory to save");

        var systems = Find("GameSystems");
        systems?.AddComponent<SaveSceneName>();
    }

    /// <summary>The pick-up that grants the item (the held-item models carry the same names, so not by name).</summary>
    private static void Item(int id, string guid)
    {
        foreach (var pick in GameObject.FindObjectsOfType<PickableObject>(includeInactive: true))
        {
            if (pick.ID != id) continue;
            pick.GameObject.AddComponent<SaveAndLoadPositionItem>().guid = guid;
            return;
        }
        Log.Warning($"scene1: no pick-up of item {id} to save");
    }

    private static GameObject? Find(string name)
    {
        var found = GameObject.Find(name);
        if (found is null) Log.Warning($"scene1: no object '{name}' to save");
        return found;
    }
}
