/*
 * Lays out a keypad's canvas and wires it up: the key buttons call the KeyController, and the
 * KeyPadController gets the field that shows the digits. Build returns the canvas disabled, so the
 * caller holds what it needs to show it. Cell gives both kinds of grid key their place.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.World.CodeLocks;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The on-screen panel of a keypad: the typed digits over a grid of keys 1 to 9 and 0, clear, enter and close,
/// each bound to the keypad's keys. It starts hidden; the keypad opens it.
/// </summary>
public static class KeypadPanel
{
    private const float Key = 150f;
    private const float Gap = 18f;

    public static Canvas Build(string name, KeyController keys, KeyPadController checker)
    {
        var root = UiKit.Canvas(name, 20);
        var canvas = root.GetComponent<Canvas>()!;
        var panel = UiKit.Place(root, "Panel", UiKit.Centre, Vector2.Zero, new Vector2(3 * Key + 4 * Gap + 40, 5 * Key + 7 * Gap + 60));
        UiKit.Picture(panel.GameObject, Color.White).Picture = HudPictures.Window;

        var display = UiKit.Place(panel.GameObject, "Display", UiKit.TopCentre, new Vector2(0, -70), new Vector2(3 * Key + 2 * Gap, 100));
        UiKit.Picture(display.GameObject, new Color(0.05f, 0.07f, 0.06f, 0.95f), catchesPointer: false);
        var digits = UiKit.PlainLabel(display.GameObject, "Digits", 64f);
        digits.Color = new Color(0.55f, 1f, 0.6f);
        var field = display.GameObject.AddComponent<InputField>();
        field.TextComponent = digits;
        // The keys type into it; it takes no typing of its own, so a key press never counts twice.
        field.Interactable = false;
        checker.codeText = field;

        for (var n = 1; n <= 9; n++)
        {
            // Each listener needs its own copy: a for loop has one n for all its lambdas, and it
            // would be 10 by the time a key is pressed.
            var digit = n;
            // Turns 1 to 9 into a grid place: 5 gives row 1 and column 1, passed on as row 2
            // because Cell counts rows from 1.
            var row = (n - 1) / 3;
            var column = (n - 1) % 3;
            DigitKey(panel.GameObject, digit, column, row + 1).OnClick.AddListener(() => keys.KeyPressNum(digit));
        }
        DigitKey(panel.GameObject, 0, 1, 4).OnClick.AddListener(() => keys.KeyPressNum(0));
        WordKey(panel.GameObject, "ClearKey", "Clear", 0, 4).OnClick.AddListener(keys.KeyPressClr);
        WordKey(panel.GameObject, "EnterKey", "Enter", 2, 4).OnClick.AddListener(keys.KeyPressEnt);
        var close = UiKit.Button(panel.GameObject, "CloseKey", UiKit.BottomCentre, new Vector2(0, 50), new Vector2(3 * Key + 2 * Gap, 70), "Close");
        close.GameObject.AddComponent<ButtonSound>();
        close.OnClick.AddListener(keys.KeyPressClose);

        canvas.Enabled = false;
        return canvas;
    }

    /// <summary>
    /// Centre of a key, measured from the panel's top centre: columns run 0 to 2 with 1 in the
    /// middle, rows 1 to 4 downwards. Column 1, row 1 gives (0, -223), and each further row lies
    /// 168 lower.
    /// </summary>
    private static Vector2 Cell(int column, int row) =>
        new((column - 1) * (Key + Gap), -130 - Key / 2 - (row - 1) * (Key + Gap) - Gap);

    private static Button DigitKey(GameObject panel, int digit, int column, int row)
    {
        var button = UiKit.Button(panel, "Key" + digit, UiKit.TopCentre, Cell(column, row), new Vector2(Key, Key), "");
        // Works for 0 to 9 only, as it adds the digit to the character '0'.
        UiKit.PlainLabel(button.GameObject, "Digit", 60f).Text = ((char)('0' + digit)).ToString();
        return button;
    }

    private static Button WordKey(GameObject panel, string name, string key, int column, int row)
    {
        var button = UiKit.Button(panel, name, UiKit.TopCentre, Cell(column, row), new Vector2(Key, Key), key);
        return button;
    }
}
