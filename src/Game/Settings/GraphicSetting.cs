using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The graphics panel: five presets, one marked, applied by the apply button behind a short overlay (in real
/// time, so it works while the game is paused). A preset sets the frame rate, the texture limit and the
/// renderer's quality profile. Applying without choosing applies the preset that is marked. On a first start
/// the preset that runs is the one the panel marks and stores (Medium).
/// </summary>
public sealed class GraphicSetting : Behaviour
{
    public const int DefaultPreset = GameController.DefaultGraphicPreset;
    public const float ShowOverlaySeconds = 0.5f;
    public const float HoldOverlaySeconds = 2.5f;

    public GraphicParam[] graphicParams = [];
    public Image[] dots = [];
    public GameObject? panelAppyingSetting;
    public int temp;
    public string graphicSetting = GameController.GraphicSettingKey;

    private Routine? applying;

    /// <summary>True while the apply routine runs.</summary>
    public bool IsApplying => applying is not null && !applying.IsDone;

    protected override void OnCreate()
    {
        if (panelAppyingSetting.Alive()) panelAppyingSetting.SetActive(false);
        var config = GameConfig.instance;
        if (config.Alive() && config.graphicParams.Length > 0) graphicParams = config.graphicParams;
        // Before anything is stored this is the preset the panel then marks and stores, so the two agree.
        ApplyPreset(GameController.StoredGraphicPreset(graphicSetting));
    }

    protected override void OnEnable()
    {
        var prefs = Stores.Preferences;
        if (prefs.HasKey(graphicSetting)) temp = prefs.GetInt(graphicSetting);
        else
        {
            prefs.SetInt(graphicSetting, DefaultPreset);
            // The panel marks the stored preset, so a first Apply applies that one.
            temp = DefaultPreset;
        }
        MarkDot(temp);
    }

    /// <summary>Chooses a preset on the panel; nothing is applied until <see cref="ActivatePanel"/>.</summary>
    public void SetQuality(int temp)
    {
        this.temp = temp;
        MarkDot(temp);
    }

    public void ActivatePanel()
    {
        if (IsApplying) return;
        applying = StartRoutine(Applying());
    }

    public void Good()
    {
        Log.Info("Setting good");
        SetPreset(0);
    }

    public void Medium()
    {
        Log.Info("Setting medium");
        SetPreset(1);
    }

    public void Low() => SetPreset(2);

    public void VeryLow() => SetPreset(3);

    public void Best() => SetPreset(4);

    public void SetGraphic(GraphicParam graphicParam)
    {
        Time.TargetFrameRate = graphicParam.maxFPS;
        RenderSettings.TextureLimit = graphicParam.maxTexture;
        if (graphicParam.lightweightRenderPipelineAsset is RenderQuality quality) RenderSettings.Quality = quality;
    }

    private IEnumerator<Wait> Applying()
    {
        if (panelAppyingSetting.Alive()) panelAppyingSetting.SetActive(true);
        yield return Wait.ForRealSeconds(ShowOverlaySeconds);
        ApplyPreset(temp);
        var prefs = Stores.Preferences;
        if (prefs.HasKey(graphicSetting)) prefs.SetInt(graphicSetting, temp);
        yield return Wait.ForRealSeconds(HoldOverlaySeconds);
        if (panelAppyingSetting.Alive()) panelAppyingSetting.SetActive(false);
        Log.Info("Apply Setting");
    }

    private void ApplyPreset(int index)
    {
        switch (index)
        {
            case 0: Good(); break;
            case 1: Medium(); break;
            case 2: Low(); break;
            case 3: VeryLow(); break;
            case 4: Best(); break;
        }
    }

    private void SetPreset(int index)
    {
        if (index < graphicParams.Length && graphicParams[index] is { } preset) SetGraphic(preset);
    }

    private void MarkDot(int index)
    {
        for (var i = 0; i < dots.Length; i++)
            if (dots[i].Alive()) dots[i].Enabled = i == index;
    }
}
