using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Effects.Captions;

/// <summary>
/// Whether sounds are shown as captions: the player's choice in the preferences, and until they choose, on
/// exactly when no audio device makes the sounds heard.
/// </summary>
public static class CaptionSettings
{
    public const string PreferenceKey = "Captions";

    public static bool IsOn(AudioSystem audio)
    {
        var preferences = Stores.Preferences;
        return preferences.HasKey(PreferenceKey) ? preferences.GetInt(PreferenceKey) != 0 : !audio.HasDevice;
    }

    public static void Set(bool on) => Stores.Preferences.SetInt(PreferenceKey, on ? 1 : 0);
}
