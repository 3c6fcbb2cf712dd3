using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Core;

/// <summary>The scene's game-wide settings: the lives a new game starts with and the graphics presets.</summary>
public sealed class GameConfig : Behaviour
{
    /// <summary>The last one created, until it is destroyed.</summary>
    public static GameConfig? instance
    {
        get => CoreRunState.Current.GameConfig;
        set => CoreRunState.Current.GameConfig = value;
    }

    /// <summary>The lives of a new game where neither the scene nor the mode sets others.</summary>
    public const int DefaultLives = 3;

    public int playerLive = DefaultLives;
    public GraphicParam[] graphicParams = [];

    public int PlayerLive => playerLive;

    protected override void OnCreate()
    {
        Runtime.State<CoreRunState>().GameConfig = this;
        // The log overlay is for development; players never see it.
        var viewer = GameObject.FindObjectOfType<OnScreenLogViewer>(true);
        if (viewer.Alive()) GameObject.Destroy(viewer.GameObject);
    }

    protected override void OnDestroy()
    {
        var state = Runtime.State<CoreRunState>();
        if (state.GameConfig == this) state.GameConfig = null;
    }
}
