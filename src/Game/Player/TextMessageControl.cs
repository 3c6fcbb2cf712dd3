using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Player;

/// <summary>The message line: short localised texts that other objects send, hidden again after a while.</summary>
public sealed class TextMessageControl : Behaviour
{
    /// <summary>How long a message stays, in game seconds.</summary>
    public const float MessageSeconds = 5f;

    public TextLabel? messageTextItem;
    public Image? imageTextItem;
    public GameObject? imageTextAds;
    public Canvas? canvasParent;

    private Action? disable;
    private Routine? pendingDisable;

    /// <summary>The live message line; one destroyed with its scene reads as absent.</summary>
    public static TextMessageControl? Instance => Live(PlayerRunState.Current.TextMessageControl);

    private static TextMessageControl? Live(TextMessageControl? line) => line.Alive() ? line : null;

    protected override void OnCreate()
    {
        var state = Runtime.State<PlayerRunState>();
        var serving = Live(state.TextMessageControl);
        if (serving is not null && serving != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        state.TextMessageControl = this;
        canvasParent ??= GetComponent<Canvas>();
        imageTextAds?.SetActive(false);
        if (imageTextItem is not null) imageTextItem.Enabled = false;
    }

    protected override void OnDestroy()
    {
        var state = Runtime.State<PlayerRunState>();
        if (state.TextMessageControl == this) state.TextMessageControl = null;
    }

    /// <summary>Shows the localised text of <paramref name="keyText"/> for <see cref="MessageSeconds"/>.</summary>
    public void SetTextMessage(string keyText)
    {
        if (canvasParent is not null) canvasParent.Enabled = true;
        if (messageTextItem is not null)
            LocalizedLabel.Show(messageTextItem, Strings.Get(keyText), Strings.CurrentLanguage);
        if (imageTextItem is not null) imageTextItem.Enabled = true;
        ScheduleDisable(MessageSeconds);
    }

    /// <summary>Hides the message line at once.</summary>
    public void Disable()
    {
        if (canvasParent is not null) canvasParent.Enabled = false;
        if (messageTextItem is not null) messageTextItem.Text = "";
        if (imageTextItem is not null) imageTextItem.Enabled = false;
        imageTextAds?.SetActive(false);
    }

    /// <summary>Shows the notice that an advertisement is coming, for <paramref name="time"/> seconds.</summary>
    public void ShowNotifyAds(float time)
    {
        if (canvasParent is not null) canvasParent.Enabled = true;
        imageTextAds?.SetActive(true);
        ScheduleDisable(time);
    }

    // Only the newest message's timer may hide the line: an older timer would cut a newer message short.
    private void ScheduleDisable(float seconds)
    {
        pendingDisable?.Stop();
        disable ??= Disable;
        pendingDisable = Invoke(disable, seconds);
    }
}
