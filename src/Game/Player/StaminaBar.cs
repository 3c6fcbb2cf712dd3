using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Player;

/// <summary>
/// The HUD's small stamina bar: shown only while the stamina is not full, filled as far as it goes, and in
/// <see cref="spentColor"/> while the player is out of breath and cannot run.
/// </summary>
public sealed class StaminaBar : Behaviour
{
    /// <summary>The bar's object (its back and its fill), shown and hidden as a whole.</summary>
    public GameObject? bar;

    public Image? fill;
    public Color freshColor = new(0.85f, 0.82f, 0.72f, 0.85f);
    public Color spentColor = new(0.75f, 0.2f, 0.15f, 0.85f);

    /// <summary>The run it shows; set by the level's builder, else the scene's.</summary>
    public PlayerRun? run;

    protected override void OnStart()
    {
        run ??= GameObject.FindObjectOfType<PlayerRun>();
        Show();
        Ulti.StartFrameDriver(this, Show);
    }

    private void Show()
    {
        if (bar is null) return;
        var alive = run.Alive();
        var stamina = alive ? run!.Stamina : 1f;
        var shown = stamina < 1f;
        if (bar.ActiveSelf != shown) bar.SetActive(shown);
        if (!shown || fill is null) return;
        fill.FillAmount = stamina;
        fill.Color = alive && run!.OutOfBreath ? spentColor : freshColor;
    }
}
