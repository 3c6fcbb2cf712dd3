using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.World;

/// <summary>
/// The note viewer: a paper panel with the note's text, shaped for Arabic and aligned to its reading side. Its
/// close button, or the close-note action (Space or Enter), puts it away.
/// </summary>
public sealed class CanvasPaper : Behaviour
{
    public Canvas? canvasParent;
    public TextLabel? textMessage;
    public Button? closeButton;

    private Canvas? Viewer => canvasParent ?? GetComponent<Canvas>();

    public bool IsOpen => Viewer is { Enabled: true };

    protected override void OnStart()
    {
        closeButton?.OnClick.AddListener(ClosePaper);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    /// <summary>Shows the (already localised) text in the viewer.</summary>
    public void ShowPaper(string text)
    {
        if (textMessage is not null) LocalizedLabel.Show(textMessage, text, Strings.CurrentLanguage);
        if (Viewer is { } canvas) canvas.Enabled = true;
    }

    public void ClosePaper()
    {
        if (Viewer is { } canvas) canvas.Enabled = false;
        if (textMessage is not null) textMessage.Text = "";
    }

    public void MyUpdate()
    {
        if (IsOpen && PlayerActions.Pressed(PlayerActions.CloseNote)) ClosePaper();
    }
}
