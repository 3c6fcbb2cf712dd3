using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>The hearts on the HUD: one shown per life left, up to three.</summary>
public sealed class HeartHandler : Behaviour
{
    /// <summary>The last one created.</summary>
    public static HeartHandler? Instance
    {
        get => PlayerRunState.Current.HeartHandler;
        set => PlayerRunState.Current.HeartHandler = value;
    }

    public GameObject? Heart1;
    public GameObject? Heart2;
    public GameObject? Heart3;

    /// <summary>The key the first count is read from; the player's lives key when the content gives the same one.</summary>
    public string guid = Persistence.SaveKeys.NewGuid();

    public int PlayerLive;

    protected override void OnCreate() => Runtime.State<PlayerRunState>().HeartHandler = this;

    protected override void OnDestroy()
    {
        var state = Runtime.State<PlayerRunState>();
        if (state.HeartHandler == this) state.HeartHandler = null;
    }

    protected override void OnStart()
    {
        if (!Stores.Save.TryLoad<int>(guid, out var stored))
        {
            PlayerLive = GameConfig.instance.Alive() ? GameConfig.instance.playerLive : GameConfig.DefaultLives;
        }
        else if (stored > 0) PlayerLive = stored;
        UpdateHeart();
    }

    /// <summary>Shows as many hearts as <see cref="PlayerLive"/>; a count outside 0 to 3 leaves them as they are.</summary>
    public void UpdateHeart()
    {
        if (PlayerLive < 0 || PlayerLive > 3) return;
        Show(Heart1, PlayerLive >= 1);
        Show(Heart2, PlayerLive >= 2);
        Show(Heart3, PlayerLive >= 3);
    }

    private static void Show(GameObject? heart, bool shown)
    {
        if (heart.Alive()) heart.SetActive(shown);
    }
}
