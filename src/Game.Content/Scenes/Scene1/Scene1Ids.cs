namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>Item ids of the house (indices of the held-item display and of the inventory icons) and the tags it uses.</summary>
public static class Scene1Ids
{
    public const int BedroomKey = 0;
    public const int Crowbar = 1;
    public const int TeddyBear = 2;
    public const int MusicBox = 3;
    public const int Candle = 4;
    public const int Knife = 5;
    public const int FilmReel = 6;
    public const int CellarKey = 7;

    public const string PlayerTag = Game.Core.Tags.Player;

    /// <summary>The clown's body carries this tag; the corridor door opens for it.</summary>
    public const string ClownTag = Game.Core.Tags.Enemy;

    public const int InteractionLayer = Game.Core.Layers.Interaction;
    public const int PlayerLayer = Game.Core.Layers.Player;
}
