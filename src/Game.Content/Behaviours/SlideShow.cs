using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// The film on the wall: while enabled, the screen shows one slide after another (round again after the last),
/// with the faint flicker of a projector's lamp.
/// </summary>
public sealed class SlideShow : Behaviour
{
    public Material? screen;
    public Texture[] slides = [];
    public float secondsPerSlide = 4f;

    private float elapsed;
    private int shown = -1;

    /// <summary>The slide on the screen now; -1 before the film starts.</summary>
    public int Shown => shown;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Show(0);
    }

    protected override void OnFrame()
    {
        if (screen is null || slides.Length == 0) return;
        elapsed += Time.DeltaTime;
        var index = (int)(elapsed / secondsPerSlide) % slides.Length;
        if (index != shown) Show(index);
        // The lamp flickers a little, and each slide fades in from dark as the frame comes into the gate.
        var intoSlide = elapsed - (int)(elapsed / secondsPerSlide) * secondsPerSlide;
        var brightness = MathX.Clamp01(intoSlide / 0.4f) * (0.92f + 0.08f * MathF.Sin(elapsed * 37f));
        screen.Color = new Color(brightness, brightness, brightness);
    }

    private void Show(int index)
    {
        if (screen is null || slides.Length == 0) return;
        shown = index;
        screen.MainTexture = slides[index];
    }
}
