using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The player's comforts: vertical look inverted or not, field of view, the gamepad's look speed, crouch held or
/// toggled, the 3D view's brightness (gamma), the text size, reduced flashing and softened sudden sounds. Each is
/// kept in the preferences under its own key, read back on first use in a run, and followed by those who apply it
/// (the view, the crouch, the canvases); the renderer's and the sound manager's switches are set here.
/// </summary>
public static class ComfortSettings
{
    public const string InvertLookKey = "InvertLook";
    public const string FieldOfViewKey = "FieldOfView";
    public const string PadLookKey = "PadSensitive";
    public const string CrouchTogglesKey = "CrouchToggle";
    public const string GammaKey = "Gamma";
    public const string TextSizeKey = "TextSize";
    public const string ReduceFlashingKey = "ReduceFlashing";
    public const string SoftenSoundsKey = "SoftenSounds";

    public const float DefaultFieldOfView = 65f;
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 100f;
    /// <summary>The brightness slider's range: wide enough for a dark screen and a bright room, not beyond.</summary>
    public const float MinGammaSlider = 0.6f;
    public const float MaxGammaSlider = 2.2f;

    public const float DefaultPadLook = 1f;
    public const float MinPadLook = 0.25f;
    public const float MaxPadLook = 3f;

    /// <summary>The text sizes' factors, by step: normal, large, larger.</summary>
    public static readonly float[] TextScales = [1f, 1.2f, 1.4f];

    public static readonly string[] TextSizeKeys = ["Settings.TextSize.Normal", "Settings.TextSize.Large", "Settings.TextSize.Larger"];

    private static ComfortRunState S
    {
        get
        {
            var s = ComfortRunState.Current;
            if (!s.Loaded) Load(s);
            return s;
        }
    }

    public static ObservableValue<bool> InvertLook => S.InvertLook;

    public static ObservableValue<float> FieldOfView => S.FieldOfView;

    /// <summary>The gamepad stick's look speed, a factor of the usual speed.</summary>
    public static ObservableValue<float> PadLook => S.PadLook;

    /// <summary>True: a press crouches and the next stands up. False: crouched while the crouch input is held.</summary>
    public static ObservableValue<bool> CrouchToggles => S.CrouchToggles;

    public static ObservableValue<float> Gamma => S.Gamma;

    /// <summary>0 to 2, an index of <see cref="TextScales"/>.</summary>
    public static ObservableValue<int> TextSize => S.TextSize;

    public static ObservableValue<bool> ReduceFlashing => S.ReduceFlashing;

    public static ObservableValue<bool> SoftenSounds => S.SoftenSounds;

    public static float TextScale => TextScales[Math.Clamp(TextSize.Value, 0, TextScales.Length - 1)];

    /// <summary>Reads the stored settings now (they are read on first use anyway) and sets the engine's switches.</summary>
    public static void EnsureLoaded() => _ = S;

    public static void SetInvertLook(bool on) => Store(InvertLook, on, InvertLookKey);

    public static void SetFieldOfView(float degrees) =>
        Store(FieldOfView, Math.Clamp(degrees, MinFieldOfView, MaxFieldOfView), FieldOfViewKey);

    public static void SetPadLook(float factor) => Store(PadLook, Math.Clamp(factor, MinPadLook, MaxPadLook), PadLookKey);

    public static void SetCrouchToggles(bool toggles) => Store(CrouchToggles, toggles, CrouchTogglesKey);

    public static void SetGamma(float gamma)
    {
        var v = Math.Clamp(gamma, RenderSettingsState.MinGamma, RenderSettingsState.MaxGamma);
        Store(Gamma, v, GammaKey);
        RenderSettings.Gamma = v;
    }

    public static void SetTextSize(int step)
    {
        var v = Math.Clamp(step, 0, TextScales.Length - 1);
        TextSize.Value = v;
        Stores.Preferences.SetInt(TextSizeKey, v);
    }

    public static void SetReduceFlashing(bool on)
    {
        Store(ReduceFlashing, on, ReduceFlashingKey);
        RenderSettings.ReduceFlashing = on;
    }

    public static void SetSoftenSounds(bool on)
    {
        Store(SoftenSounds, on, SoftenSoundsKey);
        Audio.SoftenSuddenSounds = on;
    }

    private static Engine.Audio.AudioSystem Audio
    {
        // Run-wide switches of the runtime's own systems; there is no object here to ask for it.
#pragma warning disable RS0030
        get => EngineRuntime.Current.Audio;
#pragma warning restore RS0030
    }

    private static void Store(ObservableValue<bool> value, bool on, string key)
    {
        value.Value = on;
        Stores.Preferences.SetInt(key, on ? 1 : 0);
    }

    private static void Store(ObservableValue<float> value, float v, string key)
    {
        value.Value = v;
        Stores.Preferences.SetFloat(key, v);
    }

    private static void Load(ComfortRunState s)
    {
        s.Loaded = true;
        var prefs = Stores.Preferences;
        if (prefs.HasKey(InvertLookKey)) s.InvertLook.Value = prefs.GetInt(InvertLookKey) != 0;
        if (prefs.HasKey(FieldOfViewKey)) s.FieldOfView.Value = Finite(prefs.GetFloat(FieldOfViewKey), DefaultFieldOfView, MinFieldOfView, MaxFieldOfView);
        if (prefs.HasKey(PadLookKey)) s.PadLook.Value = Finite(prefs.GetFloat(PadLookKey), DefaultPadLook, MinPadLook, MaxPadLook);
        if (prefs.HasKey(CrouchTogglesKey)) s.CrouchToggles.Value = prefs.GetInt(CrouchTogglesKey) != 0;
        if (prefs.HasKey(GammaKey)) s.Gamma.Value = Finite(prefs.GetFloat(GammaKey), 1f, RenderSettingsState.MinGamma, RenderSettingsState.MaxGamma);
        if (prefs.HasKey(TextSizeKey)) s.TextSize.Value = Math.Clamp(prefs.GetInt(TextSizeKey), 0, TextScales.Length - 1);
        if (prefs.HasKey(ReduceFlashingKey)) s.ReduceFlashing.Value = prefs.GetInt(ReduceFlashingKey) != 0;
        if (prefs.HasKey(SoftenSoundsKey)) s.SoftenSounds.Value = prefs.GetInt(SoftenSoundsKey) != 0;
        RenderSettings.Gamma = s.Gamma.Value;
        RenderSettings.ReduceFlashing = s.ReduceFlashing.Value;
        Audio.SoftenSuddenSounds = s.SoftenSounds.Value;
    }

    /// <summary>A stored number that is not a number, or out of range, reads as the nearest sound value.</summary>
    private static float Finite(float v, float fallback, float min, float max) =>
        float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;
}
