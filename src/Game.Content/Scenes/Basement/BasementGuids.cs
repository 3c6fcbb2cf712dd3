namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The fixed save-file keys of the cellar's saving objects; they must never change once a game was saved.</summary>
public static class BasementGuids
{
    public const string Mirror = "3f0c8f6e-2b7a-4d55-9a51-8c0d6e1b7a42";
    public const string Gun = "a8d3b1c4-6e2f-4f70-8b19-5d7e2c9a0f63";
    public const string Clown = "5b9e7d20-c4a1-4e8b-b6f3-19a2d8c7e054";
    public const string ClownKey = "7c2d9e41-3a6b-4f18-8e5d-b0a94c6f2d17";
    public const string CellarDoor = "e1c76a3b-9d48-4b2e-a07f-6c3b5d8e9f21";
    public const string PlayerPosition = "3c0774c5-c681-44a0-9966-c1a1a0d4f7ba";
}
