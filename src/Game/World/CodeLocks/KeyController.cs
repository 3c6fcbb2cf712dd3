using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>
/// The keys of a keypad's panel: digits, clear, close and enter, pressed on screen or, while the panel is open,
/// typed: the digits of the typed text, and the text actions (Backspace takes back a digit, Enter checks, Esc closes).
/// </summary>
public sealed class KeyController : Behaviour
{
    // The decimal texts of the digits, so a key press builds no string.
    private static readonly string[] DigitTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public KeyPadController? kpController;
    public Keypad? keyPad;

    protected override void OnStart()
    {
        kpController = GetComponent<KeyPadController>();
        keyPad = GetComponent<Keypad>() ?? GameObject.GetComponentInChildren<Keypad>(true);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        // An advert card over the panel has the keys (its Esc or Enter closes the card, not the panel).
        if (keyPad?.canvasInteract is not { IsOpen: true } || Engine.Ads.AdCard.HoldsKeys(Runtime)) return;
        var typed = Input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
            if (typed[i] is >= '0' and <= '9') KeyPressNum(typed[i] - '0');
        if (PlayerActions.Pressed(PlayerActions.TextErase)) KeyPressBack();
        if (PlayerActions.Pressed(PlayerActions.TextSubmit)) KeyPressEnt();
        else if (PlayerActions.Pressed(PlayerActions.TextCancel)) KeyPressClose();
    }

    public void KeyPressNum(int keyNumber)
    {
        kpController?.SingleBeep();
        var field = kpController?.codeText;
        if (field is null || keyNumber < 0 || keyNumber > 9) return;
        if (field.CharacterLimit > kpController!.characterLim - 1) return;
        field.CharacterLimit++;
        field.Text += DigitTexts[keyNumber];
    }

    /// <summary>Takes back the last digit (the keyboard's Backspace).</summary>
    public void KeyPressBack()
    {
        kpController?.SingleBeep();
        var field = kpController?.codeText;
        if (field is null || field.Text.Length == 0) return;
        field.Text = field.Text[..^1];
        field.CharacterLimit = field.Text.Length;
    }

    public void KeyPressClr()
    {
        kpController?.SingleBeep();
        var field = kpController?.codeText;
        if (field is null) return;
        field.CharacterLimit = 0;
        field.Text = "";
    }

    public void KeyPressClose()
    {
        kpController?.SingleBeep();
        keyPad?.EnablePlayer();
        keyPad?.canvasInteract?.CanvasOff();
    }

    public void KeyPressEnt() => kpController?.CheckCode(KeyPressClose);
}
