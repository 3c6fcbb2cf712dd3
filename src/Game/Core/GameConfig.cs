using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Core;

/// <summary>The scene's game-wide settings: the lives a new game starts with and the graphics presets.</summary>
public sealed class GameConfig : Behaviour
{
    /// <summary>The last one created.</summary>
    public static GameConfig? instance;

    public int playerLive = 3;
    public GraphicParam[] graphicParams = [];

    public int PlayerLive => playerLive;

    protected override void OnCreate()
    {
        instance = this;
        // The log overlay is for development; players never see it.
        var viewer = GameObject.FindObjectOfType<OnScreenLogViewer>(true);
        if (viewer.Alive()) GameObject.Destroy(viewer.GameObject);
    }

    internal static void ResetStatics() => instance = null;
}
