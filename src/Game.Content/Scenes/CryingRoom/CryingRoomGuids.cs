namespace Greasepaint.Content.Scenes.CryingRoom;

/// <summary>The fixed save-file keys of the crying room's saving objects; they must never change once a game was saved.</summary>
public static class CryingRoomGuids
{
    public const string TeddyBearOffering = "0b9d4e17-2f6a-4c38-a5e1-7d3c9b2f8e60";
    public const string MusicBoxOffering = "6c1a8f35-9e2b-4d70-b8c4-1f5e3a7d9b02";
    public const string CandleOffering = "d83f0a62-4b1c-4e97-9a5d-2c6e8f1b3a74";
    public const string KnifeItem = "47e2b9c0-8d3a-4f15-b6e9-0a4c7d2e5f81";
}
