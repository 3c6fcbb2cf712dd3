namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The fixed save-file keys of the house's saving objects; they must never change once a game was saved.</summary>
public static class Scene1Guids
{
    public const string ModeSetting = "c0977770-e764-4a75-9195-b3bcbba1562e";
    public const string PlayerLives = "c616134d-8143-4688-8d89-dc53f07d19e2";
    public const string StartDoor = "177ba3ba-fc25-4e7c-aef4-c1925d757651";
    public const string KitchenDoor = "f5d1acd5-cc1c-4d71-9007-5ec7362b61d3";
    public const string BedroomDoor = "34ae8ae1-3dc3-4276-a702-3c36c7cd499e";
    public const string CorridorDoor = "2094eb77-d762-466c-950d-122aa9433380";
    public const string WallCupboardFlap = "9b3e51d2-6f0a-4c8e-a1d7-2e5c4b7f8a93";
    public const string GuideProgress = "fc152d25-ca90-4d38-9780-25b08b2bf260";

    /// <summary>The kitchen's other drawers, west to east.</summary>
    public static readonly string[] KitchenDrawers =
    [
        "bb271014-c471-401a-9557-28c1117cc1cf",
        "ace694bb-7b67-42d4-bddc-fc9e2a0a04b4",
        "27c79096-1870-4e2a-9a18-e3ffd182410d",
        "5e040070-f9d2-4ec8-bca5-8a8b3f18c134",
        "a2b420e3-a973-46f0-b4aa-dd605baf22f8",
    ];
}
