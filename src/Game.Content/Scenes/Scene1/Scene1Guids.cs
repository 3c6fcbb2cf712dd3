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
}
