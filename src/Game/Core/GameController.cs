using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Core;

/// <summary>
/// The shared play state (hiding, paused) and the per-level set-up: the mode's fog and ambient light in the
/// main level, and the frame rate of the chosen graphics preset. Hiding switches the movement and look
/// controls off.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string MainLevelScene = SceneNames.MainLevel;
    public const string GraphicSettingKey = "GraphicSetting";

    /// <summary>The graphics preset (Medium) that runs, is marked on the panel and is stored before the player chooses one.</summary>
    public const int DefaultGraphicPreset = 1;

    /// <summary>The stored graphics preset, or the default one while none is stored (a first start).</summary>
    public static int StoredGraphicPreset(string key = GraphicSettingKey) =>
        Stores.Preferences.HasKey(key) ? Stores.Preferences.GetInt(key) : DefaultGraphicPreset;

    /// <summary>Hiding or not, for the current run.</summary>
    public static ObservableValue<PlayerState> playerState => CoreRunState.Current.PlayerState;

    /// <summary>Paused or not, for the current run.</summary>
    public static ObservableValue<bool> isPaused => CoreRunState.Current.IsPaused;

    public ColorConfig GhostMode = new();
    public ColorConfig RelaxMode = new();
    public OnScreenJoystick? variableJoystick;
    public FixedTouchField? touchField;

    private CoreRunState Run => Runtime.State<CoreRunState>();

    protected override void OnCreate()
    {
        RenderSettings.FogEnabled = true;
        // Set by the level's builder; a scene built without setting them finds them in the scene.
        variableJoystick ??= GameObject.FindObjectOfType<OnScreenJoystick>(true);
        touchField ??= GameObject.FindObjectOfType<FixedTouchField>(true);
        if (Runtime.Scenes.ActiveSceneName == MainLevelScene) SettingMode();
        SetFPSTarget();
    }

    public void SettingMode()
    {
        switch (Run.ModeGame)
        {
            case StaticIndexOfZerovazav.Ghost:
            case StaticIndexOfZerovazav.Baby:
                ApplyAmbient(GhostMode);
                RenderSettings.FogEndDistance = 20f;
                break;
            case StaticIndexOfZerovazav.Nightmare:
                RenderSettings.FogEndDistance = 10f;
                break;
            case StaticIndexOfZerovazav.Relax:
                ApplyAmbient(RelaxMode);
                RenderSettings.FogEndDistance = 30f;
                break;
        }
    }

    public void SetFPSTarget()
    {
        switch (StoredGraphicPreset())
        {
            case 0:
            case 4:
                Time.TargetFrameRate = 60;
                break;
            case 1:
            case 2:
            case 3:
                Time.TargetFrameRate = 30;
                break;
        }
    }

    public void HideState()
    {
        Run.PlayerState.Value = PlayerState.Hiding;
        SetControls(false);
    }

    public void NormalSate()
    {
        Run.PlayerState.Value = PlayerState.Normal;
        SetControls(true);
    }

    public void SwichState()
    {
        // The state goes first so that its observers see it before the controls change.
        if (Run.PlayerState.Value == PlayerState.Hiding) NormalSate();
        else HideState();
    }

    public void FixedJoystick(bool b)
    {
        // Disabled rather than deactivated: a deactivated object's frame driver would never come back.
        if (variableJoystick.Alive()) variableJoystick.Enabled = b;
    }

    public void PauseGame() => SetPaused(true);

    public void ResumeGame() => SetPaused(false);

    /// <summary>
    /// The one pause of the game, also where no controller exists (the pause screen of any scene): game time
    /// stops (time scale 0) and <see cref="isPaused"/> follows. Frames, the UI and real-time waits go on.
    /// </summary>
    public static void SetPaused(bool paused)
    {
        Time.TimeScale = paused ? 0f : 1f;
        isPaused.Value = paused;
    }

    private void SetControls(bool on)
    {
        FixedJoystick(on);
        if (touchField.Alive()) touchField.Enabled = on;
    }

    private static void ApplyAmbient(ColorConfig colors)
    {
        RenderSettings.AmbientSkyColor = colors.skyColor;
        RenderSettings.AmbientGroundColor = colors.groundColor;
        RenderSettings.AmbientEquatorColor = colors.equatorColor;
    }
}
