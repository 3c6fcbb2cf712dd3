/*
 * Checks the text typed into a keypad's field against validCode, which a code generator sets
 * through SetCode. KeyController fills the field and calls CheckCode on Enter, passing the action
 * that closes the panel. A match is recorded under guid, and OnStart looks for that record.
 */
using System.Globalization;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>
/// The code checker of one keypad: the right code opens its door for good, and the save file remembers that the
/// keypad was solved, so every later start runs its success listeners again.
/// </summary>
public sealed class KeyPadController : Behaviour
{
    public const string Untagged = "Untagged";

    public int orderOfPasscode = 1;
    public string? validCode;
    public int characterLim;
    public InputField? codeText;
    public SceneEvent OnUnlockSuccess = new();
    public GameObject? door;
    public GameObject? keypadModel;
    public AudioClip? beep;
    public AudioClip? denied;
    public string eventUnlockPasscode = "Passcode";
    public AudioSource? mainAudio;
    /// <summary>
    /// Must be the same in each run for the saved flag to be found; a newly made value matches no
    /// earlier save.
    /// </summary>
    public string guid = SaveKeys.NewGuid();

    protected override void OnStart()
    {
        if (Stores.Save.KeyExists(guid)) OnUnlockSuccess.Invoke();
        mainAudio = GetComponent<AudioSource>();
    }

    public void SetCode(int code) => validCode = code.ToString(CultureInfo.InvariantCulture);

    public void CheckCode(Action OnSuccess)
    {
        var typed = codeText?.Text;
        // Without a code every entry is refused. The comparison is of text, not numbers, so
        // "01234" does not match "1234".
        if (validCode is null || !string.Equals(typed, validCode, StringComparison.Ordinal))
        {
            if (denied is not null) mainAudio?.PlayOneShot(denied, 0.2f);
            return;
        }
        Stores.Save.Save(guid, true);
        door?.GetComponent<Door>()?.OpenDoor();
        // KeyPadRay accepts only objects with its own tag, so a retagged model no longer answers
        // the ray.
        if (keypadModel.Alive()) keypadModel.Tag = Untagged;
        // The panel closes and the player is released before the unlock listeners run.
        OnSuccess();
        OnUnlockSuccess.Invoke();
        AnalyticsManager.SendEvent(eventUnlockPasscode + "_" + orderOfPasscode.ToString(CultureInfo.InvariantCulture));
    }

    public void SingleBeep()
    {
        if (beep is not null) mainAudio?.PlayOneShot(beep, 0.2f);
    }
}
