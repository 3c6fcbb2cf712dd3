namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The fixed save-file keys of the upper floor's saving objects; they must never change once a game was saved.</summary>
public static class Scene1UpstairsGuids
{
    public const string BoardedWall = "3f6b0e52-8d21-4c7a-9b4e-5a1c2d7e9f30";
    public const string Projector = "a71c9e03-5b2d-4f68-8e1a-0c3b7d4f2e95";
    public const string BrickColumn = "c2d84f17-6e3a-4b95-a0d2-7f1e9c5b3a48";
    public const string BrickColumnDoor = "f15a7c28-3d9e-4b06-8c41-9e2d5a7b0f63";
    public const string DerazuvDialog = "e9a35b60-2c7f-4d18-b4e6-8a0f1d3c5e27";

    /// <summary>The three ropes that hold Derazuv, chest, hands and ankles.</summary>
    public static readonly string[] Ropes =
    [
        "5d7e2a91-3b4c-4f06-8d1e-9c2a6b0f7e34",
        "81f0c6d3-7a25-4e9b-b3c8-2d5e1f4a6b09",
        "b4a9e2f7-0c16-4d83-9e5a-6f3b8c1d2a70",
    ];
}
