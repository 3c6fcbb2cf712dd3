using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>
/// The keys of a keypad's panel: digits, clear, close and enter, pressed on screen or, while the panel is open,
/// on the keyboard (the digit rows and the number pad, Backspace to take back a digit, Enter, Esc to close).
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
        for (var n = 0; n <= 9; n++)
            if (Input.GetKeyDown(Key.Digit0 + n) || Input.GetKeyDown(Key.Keypad0 + n)) KeyPressNum(n);
        if (Input.GetKeyDown(Key.Backspace)) KeyPressBack();
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter)) KeyPressEnt();
        else if (Input.GetKeyDown(Key.Escape)) KeyPressClose();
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
